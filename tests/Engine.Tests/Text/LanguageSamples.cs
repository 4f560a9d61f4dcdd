/*
 * Supplies one sample line per language to the text rendering tests. All holds the data, and Rows
 * repackages it as xUnit theory rows, so a new entry reaches the coverage theories and the full
 * sample sheet without further changes. LanguageCoverageTests also picks some entries by name, so
 * renaming a language here means renaming it there.
 */
namespace Engine.Tests.Text;

/// <summary>A short game line in each of the 34 languages, with the language's code as the game stores it.</summary>
public static class LanguageSamples
{
    /// <summary>
    /// The three strings of an entry share one type, so swapping name and tag would still compile.
    /// Tags reach the renderer as written and can change the font: zh and zh-tw lead to different
    /// Han faces. The lines combine words, a number, middle dots and closing punctuation, which
    /// makes the Arabic one a mixed-direction case; Bengali writes its number in its own digits.
    /// Only the array reference is readonly, so users must not modify the elements.
    /// </summary>
    public static readonly (string Language, string Tag, string Text)[] All =
    [
        ("English", "en", "Play · 250 coins · Level up!"),
        ("French", "fr", "Jouer · 250 pièces · Niveau supérieur !"),
        ("Spanish", "es", "Jugar · 250 monedas · ¡Subes de nivel!"),
        ("Italian", "it", "Gioca · 250 monete · Sali di livello!"),
        ("German", "de", "Spielen · 250 Münzen · Stufe erhöht!"),
        ("Korean", "ko", "플레이 · 코인 250개 · 레벨 업!"),
        ("Chinese", "zh", "开始游戏 · 250 金币 · 升级！"),
        ("Japanese", "ja", "プレイ · コイン250枚 · レベルアップ！"),
        ("Russian", "ru", "Играть · 250 монет · Новый уровень!"),
        ("Portuguese", "pt", "Jogar · 250 moedas · Subiu de nível!"),
        ("Polish", "pl", "Graj · Zdobyłeś 250 monet · Nowy poziom!"),
        ("Bengali", "bn", "খেলুন · ২৫০ কয়েন · পরবর্তী স্তর!"),
        ("Bosnian", "bs", "Igraj · 250 novčića · Sljedeći nivo!"),
        ("Catalan", "ca", "Juga · 250 monedes · Puja de nivell!"),
        ("Czech", "cs", "Hrát · 250 mincí · Postup na další úroveň!"),
        ("Welsh", "cy", "Chwarae · 250 darn arian · Lefel i fyny!"),
        ("Danish", "da", "Spil · 250 mønter · Næste niveau!"),
        ("Finnish", "fi", "Pelaa · 250 kolikkoa · Pääsit seuraavalle tasolle!"),
        ("Hindi", "hi", "खेलें · 250 सिक्के · अगला स्तर!"),
        ("Croatian", "hr", "Igraj · 250 novčića · Sljedeća razina!"),
        ("Hungarian", "hu", "Játssz · Gyűjts 250 érmét · Következő szint!"),
        ("Indonesian", "in", "Main · 250 koin · Naik level!"),
        ("Dutch", "nl", "Spelen · 250 munten · Niveau omhoog!"),
        ("Slovak", "sk", "Hrať · 250 mincí · Ďalšia úroveň!"),
        ("Albanian", "sq", "Luaj · 250 monedha · Ngjitu në nivelin tjetër!"),
        ("Serbian", "sr", "Играј · 250 новчића · Следећи ниво!"),
        ("Swedish", "sv", "Spela · 250 mynt · Nästa nivå!"),
        ("Swahili", "sw", "Cheza · Sarafu 250 · Panda kiwango!"),
        ("Tamil", "ta", "விளையாடு · 250 நாணயங்கள் · அடுத்த நிலை!"),
        ("Thai", "th", "เล่นเลย · 250 เหรียญ · เลื่อนระดับ!"),
        ("Turkish", "tr", "Oyna · 250 altın · Seviye atladın!"),
        ("Vietnamese", "vi", "Chơi ngay · 250 đồng xu · Lên cấp!"),
        ("Arabic", "ar", "العب · 250 عملة · المستوى التالي!"),
        ("ChineseTW", "zh-tw", "開始遊戲 · 250 金幣 · 升級！"),
    ];

    /// <summary>
    /// MemberData looks this method up by name, which requires it to be public and static. The
    /// argument order has to match the theories' parameters: language, tag, text.
    /// </summary>
    public static TheoryData<string, string, string> Rows()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var (language, tag, text) in All)
            data.Add(language, tag, text);
        return data;
    }
}
