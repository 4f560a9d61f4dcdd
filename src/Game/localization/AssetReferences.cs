/*
 * Hands out the authoring tools' pictures and styles from static caches that last as long as the
 * process. Each picture property passes a fixed resource path to Picture, which answers from the
 * dictionary or loads through the current world's host and keeps the result. Styles come from one
 * skin object, created on first use, which makes and keeps its styles by name. Nothing has to be
 * called first: without a current world a picture is simply the shared blank.
 */
using Engine.Drawing;
using ZentrikEngine.DesignPatterns;

namespace ZentrikEngine.Utils;

/// <summary>
/// Pictures and styles of the authoring tools, each loaded on first use and kept. The game has no
/// such art: a picture that isn't among the resources is a blank.
/// </summary>
public static class AssetReferences
{
    /// <summary>
    /// Keyed by the exact resource path, case included; entries are never removed, so callasking
    /// twice for one path gives the same sprite object.
    /// </summary>
    private static readonly Dictionary<string, Sprite> s_pictures = new(StringComparer.Ordinal);
    private static Sprite? s_blank;
    private static EditorSkin? s_skin;

    public static Sprite Logo => Picture("Textures/logo");
    public static Sprite HelpIconEnable => Picture("Textures/help_icon_enable");
    public static Sprite HelpIconDisable => Picture("Textures/help_icon_disable");
    public static Sprite SearchIcon => Picture("Textures/search_icon");
    public static Sprite MinusIcon => Picture("Textures/minus_icon");
    public static Sprite PlusIcon => Picture("Textures/plus_icon");
    public static Sprite SaveIcon => Picture("Textures/save_icon");
    public static Sprite LoadIcon => Picture("Textures/load_icon");
    public static Sprite EditIcon => Picture("Textures/edit_icon");
    public static Sprite FbICon => Picture("Textures/facebook_icon");
    public static Sprite TwitterIcon => Picture("Textures/twitter_icon");
    public static Sprite DocIcon => Picture("Textures/doc_icon");
    public static Sprite RateIcon => Picture("Textures/rate_icon");
    public static Sprite MoreIcon => Picture("Textures/more_games_icon");
    public static Sprite SupportIcon => Picture("Textures/support_icon");
    public static Sprite AchievementIconEnable => Picture("Textures/achievement_enable");
    public static Sprite LeaderboardIconEnable => Picture("Textures/leaderboard_enable");
    public static Sprite AchievementIconDisable => Picture("Textures/achievement_disable");
    public static Sprite LeaderboardIconDisable => Picture("Textures/leaderboard_disable");
    public static Sprite GoogleTranslateIcon => Picture("Textures/google_translate_icon");

    public static EditorSkin ZentrikEditorSkin => s_skin ??= new EditorSkin("Skins/zentrik-editor-skin");

    /// <summary>The font's resource name; the tools draw their icons with it.</summary>
    public static string FontAwesomeFont => "Fonts/FontAwesome";

    public static EditorStyle AccordionHeader => ZentrikEditorSkin.GetStyle("AccordionHeader");

    public static EditorStyle FontAwesome => ZentrikEditorSkin.GetStyle("FontAwesome");

    /// <summary>
    /// The with-expression builds a new record, so the style passed in keeps its own font and only
    /// the returned copy has the icon font.
    /// </summary>
    public static EditorStyle GetFontAwesomeStyle(EditorStyle copy) => copy with { Font = FontAwesomeFont };

    private static Sprite Picture(string path)
    {
        if (s_pictures.TryGetValue(path, out var kept))
            return kept;
        // Either a missing world or a missing resource leads to the blank, which is then stored
        // under the path like a loaded picture, so later asks don't try the load again.
        var sprite = SingletonWorld.Current?.Host.Resources.LoadSprite(path) ?? Blank();
        s_pictures[path] = sprite;
        return sprite;
    }

    /// <summary>
    /// One pixel at four bytes a pixel gives the array of 4; the single instance is shared by all
    /// paths that have no picture.
    /// </summary>
    private static Sprite Blank() => s_blank ??= Sprite.Whole(new Texture("blank", 1, 1, new byte[4]), 100f, "blank");
}
