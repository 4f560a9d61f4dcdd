/*
 * Ties C# names to the string keys under which the locale tables keep their content, so that
 * callers write R3.strings.BtnOk instead of a bare literal. Each nested class pairs a
 * comma-separated Names constant with members built on the same keys. QelLocalization splits the
 * constants into its lists of authored keys, and Validate deletes table entries whose key is not
 * in them. The members lead the other way, from a name through QelLocalization to the content of
 * the current language. No content is held here, so a member read after a language switch answers
 * in the new language. Nothing compares the constants with the members, so both must be edited
 * together.
 */
namespace ZentrikEngine.Localization;

// the tables' names are lower case by the game's own convention (R3.strings.TipNeedMoreSpace);
// the key switches name every key and have no catch-all, so a new key without its case fails the build
#pragma warning disable CS8981, CS8524

/// <summary>The key tables: one named key for every authored text, audio clip and sprite.</summary>
public static class R3
{
    /// <summary>Text keys, in their authored order; the keys of the screens' own texts come last.</summary>
    public static class strings
    {
        /// <summary>
        /// QelLocalization splits this on commas without trimming, so a space after a comma would
        /// become part of the key. The pieces are joined by the compiler exactly as written:
        /// without the comma that ends the first one, BtnShare and TxtMusic would fuse into the
        /// single key BtnShareTxtMusic, and Validate would then drop the entries of both. The last
        /// piece has no comma because a trailing one would add an empty key to the list. Being a
        /// constant, it can be read without initializing the fields below.
        /// </summary>
        public const string Names =
            "AppName,NoticeTitle,Notice01,Notice02,Notice03,Notice04,TxtSettings,BtnMore,BtnShare," +
            "TxtMusic,TxtSound,TxtThemes,BtnRestart,BtnOk,BtnRetry,TxtBestNum,TxtQuitGame,TxtRate," +
            "TxtRateDetail,BtnNextTime,BtnClose,BtnLater,TxtDelete,TxtClear,TxtOpenLink,BtnDownload," +
            "TxtMoregame,BtnClaim,BtnDoubleClaim,TxtUnlockPlane,TitleOffline,BtnFreeRuby,TxtNumSecond," +
            "TitleCareer,BtnStats,BtnSetting,TxtCurrentUnlock,TxtNumLevel,TxtStatsTips1,TxtStatsTips2," +
            "TitleShop,TxtSpeed,TxtAirline1,TxtAirline2,TxtAirline3,TxtAirline4,TxtAirline5,TipsNeedMoreCoins," +
            "TitleSpeedUp,TxtSpeedtips1,TxtSpeedtips2,BtnOpen,TitleSetting,TxtLanguage,TxtRateUs," +
            "TipsNeedMoreRuby,TipNeedMoreSpace,BtnShop,BtnOwned,BtnNever,BtnNow,TxtLocked,TitleExchange," +
            "TxtEarning,TitleLevelUp,TitleNewPlaner,TxtTotalEarnings,TxtInvite,ShareMsg,TipsAdLoading," +
            "TipsReward01,TipsReward02,TipsReward03,BtnFree,BtnSpeed,TitleDailyReward,BtnReceive," +
            "Tour01,Tour02,Tour03,Tour04,TxtDay01,TxtDay02,TxtDay03,TxtDay04,TxtDay05,TxtDay06," +
            "TxtDay07,TitleBonus,TxtBonusDetail,BtnBonus,BtnDouble,TitleRoundGift,TextExtraboxDetail," +
            "TextExtraboxup,TitleRubyNotice,TextRubyNotice,TitleExtraBox,TextExtraBox,TextUpgradegift," +
            "TxtLevel,TxtLoading,TxtPressAgainToQuit,TxtSaveRestored,TxtSaveSalvaged,TxtSaveStartedAnew," +
            "TxtSaveFailed,TxtValueRepaired,TxtRunnerSoldBack,TxtFreeRunner,TxtAdStandIn,TxtAdRewardIn," +
            "TxtAdPromoted,TxtBannerStandIn,TxtShareSaved,TxtReviewUnavailable,TxtWebsite,TxtPrivacy," +
            "BtnBuy,TxtTagline,TxtLoadFailed,TxtAppSnowpeak,TxtAppHarbour,TxtAppOrchard,TxtAppStarlane,TitleMission,TitleMissionReward,TxtMissionDouble," +
            "TxtDayEvery,TxtDailyDetail,TxtStoreNotOpened,TxtPictureSaved,TxtPictureNotSaved,TxtTextCopied,TxtNoClipboard,TxtCopyFailed," +
            "TxtReducedMotion,TxtNotation,BtnSaves,TitleSaves,TxtNoBackups,BtnExportSave,BtnCopySave,BtnPasteSave,BtnRestore,BtnCancel,TxtRestoreAsk,TxtPasteAsk," +
            "TxtSavePutBack,TxtSaveExported,TxtSaveCopied,TxtPasteNotSave,TxtPasteDamaged,TxtSaveUnchanged,TxtBackupStart,TxtBackupDaily,TxtBackupReplaced,TxtBackupHolds,TxtPlayerLevel,TxtBestRunnerLevel," +
            "TxtTimePlayed,TxtTimeAway,TxtLapsRun,TxtMergesMade,TxtRunnersBought,TxtRunnersSold,TxtGemsEarned,TxtHoursMinutes,TxtChartEarning,TxtChartLevels,TxtAwayFor";

        /// <summary>
        /// Creating these fields only stores their keys, so it needs no world, manager or loaded
        /// table. The lookup happens when a field is turned into text, and the target type decides
        /// the moment: var title = R3.strings.AppName keeps the key and follows later language
        /// switches, while string? title = R3.strings.AppName fixes the text of the language
        /// current at that point. The conversion to string gives null when lookups can't be
        /// answered, whereas ToString, which string interpolation uses, gives an empty string.
        /// </summary>
        public static readonly QelString AppName = new("AppName");
        public static readonly QelString NoticeTitle = new("NoticeTitle");
        /// <summary>
        /// The numbered notices are separate keys and not an array, so a further one needs its own
        /// field here and its own entry in Names.
        /// </summary>
        public static readonly QelString Notice01 = new("Notice01");
        public static readonly QelString Notice02 = new("Notice02");
        public static readonly QelString Notice03 = new("Notice03");
        public static readonly QelString Notice04 = new("Notice04");
        public static readonly QelString TxtSettings = new("TxtSettings");
        public static readonly QelString BtnMore = new("BtnMore");
        public static readonly QelString BtnShare = new("BtnShare");
        public static readonly QelString TxtMusic = new("TxtMusic");
        public static readonly QelString TxtSound = new("TxtSound");
        public static readonly QelString TxtThemes = new("TxtThemes");
        public static readonly QelString BtnRestart = new("BtnRestart");
        public static readonly QelString BtnOk = new("BtnOk");
        public static readonly QelString BtnRetry = new("BtnRetry");
        public static readonly QelString TxtBestNum = new("TxtBestNum");
        public static readonly QelString TxtQuitGame = new("TxtQuitGame");
        public static readonly QelString TxtRate = new("TxtRate");
        public static readonly QelString TxtRateDetail = new("TxtRateDetail");
        public static readonly QelString BtnNextTime = new("BtnNextTime");
        public static readonly QelString BtnClose = new("BtnClose");
        public static readonly QelString BtnLater = new("BtnLater");
        public static readonly QelString TxtDelete = new("TxtDelete");
        public static readonly QelString TxtClear = new("TxtClear");
        public static readonly QelString TxtOpenLink = new("TxtOpenLink");
        public static readonly QelString BtnDownload = new("BtnDownload");
        public static readonly QelString TxtMoregame = new("TxtMoregame");
        public static readonly QelString BtnClaim = new("BtnClaim");
        public static readonly QelString BtnDoubleClaim = new("BtnDoubleClaim");
        public static readonly QelString TxtUnlockPlane = new("TxtUnlockPlane");
        public static readonly QelString TitleOffline = new("TitleOffline");
        public static readonly QelString BtnFreeRuby = new("BtnFreeRuby");
        /// <summary>
        /// Neither the field nor its type tells whether a text has placeholders; that depends on
        /// the tables. The plain conversion passes no arguments and leaves a {0} in the text as it
        /// is, so such a text has to go through Format. If a translation read "{0} of {1}" and
        /// Format got one argument, string.Format would throw, the English text would be tried with
        /// the same argument, and if that failed too the unformatted translation would be returned.
        /// </summary>
        public static readonly QelString TxtNumSecond = new("TxtNumSecond");
        public static readonly QelString TitleCareer = new("TitleCareer");
        public static readonly QelString BtnStats = new("BtnStats");
        public static readonly QelString BtnSetting = new("BtnSetting");
        public static readonly QelString TxtCurrentUnlock = new("TxtCurrentUnlock");
        public static readonly QelString TxtNumLevel = new("TxtNumLevel");
        public static readonly QelString TxtStatsTips1 = new("TxtStatsTips1");
        public static readonly QelString TxtStatsTips2 = new("TxtStatsTips2");
        public static readonly QelString TitleShop = new("TitleShop");
        public static readonly QelString TxtSpeed = new("TxtSpeed");
        /// <summary>
        /// The number is part of the key and has one digit here, while Notice01, Tour01 and
        /// TxtDay01 have two. A key put together at run time must follow the spelling of its own
        /// series: TxtAirline01 is not an authored key.
        /// </summary>
        public static readonly QelString TxtAirline1 = new("TxtAirline1");
        public static readonly QelString TxtAirline2 = new("TxtAirline2");
        public static readonly QelString TxtAirline3 = new("TxtAirline3");
        public static readonly QelString TxtAirline4 = new("TxtAirline4");
        public static readonly QelString TxtAirline5 = new("TxtAirline5");
        public static readonly QelString TipsNeedMoreCoins = new("TipsNeedMoreCoins");
        public static readonly QelString TitleSpeedUp = new("TitleSpeedUp");
        public static readonly QelString TxtSpeedtips1 = new("TxtSpeedtips1");
        public static readonly QelString TxtSpeedtips2 = new("TxtSpeedtips2");
        public static readonly QelString BtnOpen = new("BtnOpen");
        public static readonly QelString TitleSetting = new("TitleSetting");
        public static readonly QelString TxtLanguage = new("TxtLanguage");
        public static readonly QelString TxtRateUs = new("TxtRateUs");
        public static readonly QelString TipsNeedMoreRuby = new("TipsNeedMoreRuby");
        /// <summary>
        /// This key begins with Tip, while TipsNeedMoreRuby and TipsNeedMoreCoins begin with Tips.
        /// The literal and the entry in Names agree on it, and those two count at run time.
        /// </summary>
        public static readonly QelString TipNeedMoreSpace = new("TipNeedMoreSpace");
        public static readonly QelString BtnShop = new("BtnShop");
        public static readonly QelString BtnOwned = new("BtnOwned");
        public static readonly QelString BtnNever = new("BtnNever");
        public static readonly QelString BtnNow = new("BtnNow");
        public static readonly QelString TxtLocked = new("TxtLocked");
        public static readonly QelString TitleExchange = new("TitleExchange");
        public static readonly QelString TxtEarning = new("TxtEarning");
        public static readonly QelString TitleLevelUp = new("TitleLevelUp");
        /// <summary>
        /// Lookups use the literal, not the field's name. Renaming the field alone changes only C#
        /// callers, which the compiler will point out. Changing the literal alone compiles, but the
        /// lookup then asks for a key that the tables and Names don't have. A real rename therefore
        /// covers the field, the literal, Names and every locale table together.
        /// </summary>
        public static readonly QelString TitleNewPlaner = new("TitleNewPlaner");
        public static readonly QelString TxtTotalEarnings = new("TxtTotalEarnings");
        public static readonly QelString TxtInvite = new("TxtInvite");
        public static readonly QelString ShareMsg = new("ShareMsg");
        public static readonly QelString TipsAdLoading = new("TipsAdLoading");
        public static readonly QelString TipsReward01 = new("TipsReward01");
        public static readonly QelString TipsReward02 = new("TipsReward02");
        public static readonly QelString TipsReward03 = new("TipsReward03");
        public static readonly QelString BtnFree = new("BtnFree");
        public static readonly QelString BtnSpeed = new("BtnSpeed");
        public static readonly QelString TitleDailyReward = new("TitleDailyReward");
        public static readonly QelString BtnReceive = new("BtnReceive");
        public static readonly QelString Tour01 = new("Tour01");
        public static readonly QelString Tour02 = new("Tour02");
        public static readonly QelString Tour03 = new("Tour03");
        public static readonly QelString Tour04 = new("Tour04");
        public static readonly QelString TxtDay01 = new("TxtDay01");
        public static readonly QelString TxtDay02 = new("TxtDay02");
        public static readonly QelString TxtDay03 = new("TxtDay03");
        public static readonly QelString TxtDay04 = new("TxtDay04");
        public static readonly QelString TxtDay05 = new("TxtDay05");
        public static readonly QelString TxtDay06 = new("TxtDay06");
        public static readonly QelString TxtDay07 = new("TxtDay07");
        public static readonly QelString TitleBonus = new("TitleBonus");
        public static readonly QelString TxtBonusDetail = new("TxtBonusDetail");
        public static readonly QelString BtnBonus = new("BtnBonus");
        public static readonly QelString BtnDouble = new("BtnDouble");
        public static readonly QelString TitleRoundGift = new("TitleRoundGift");
        /// <summary>
        /// Upper and lower case matter: this key and TextExtraboxup have a small b, TitleExtraBox
        /// and TextExtraBox a capital one. Validate looks keys up with List.Contains, which
        /// compares strings exactly, so a table entry written TextExtraBoxDetail would be removed
        /// as unknown.
        /// </summary>
        public static readonly QelString TextExtraboxDetail = new("TextExtraboxDetail");
        public static readonly QelString TextExtraboxup = new("TextExtraboxup");
        public static readonly QelString TitleRubyNotice = new("TitleRubyNotice");
        public static readonly QelString TextRubyNotice = new("TextRubyNotice");
        public static readonly QelString TitleExtraBox = new("TitleExtraBox");
        public static readonly QelString TextExtraBox = new("TextExtraBox");
        public static readonly QelString TextUpgradegift = new("TextUpgradegift");
        public static readonly QelString TxtLevel = new("TxtLevel");
        public static readonly QelString TxtLoading = new("TxtLoading");
        public static readonly QelString TxtPressAgainToQuit = new("TxtPressAgainToQuit");
        public static readonly QelString TxtSaveRestored = new("TxtSaveRestored");
        public static readonly QelString TxtSaveSalvaged = new("TxtSaveSalvaged");
        public static readonly QelString TxtSaveStartedAnew = new("TxtSaveStartedAnew");
        public static readonly QelString TxtSaveFailed = new("TxtSaveFailed");
        public static readonly QelString TxtValueRepaired = new("TxtValueRepaired");
        public static readonly QelString TxtRunnerSoldBack = new("TxtRunnerSoldBack");
        public static readonly QelString TxtFreeRunner = new("TxtFreeRunner");
        public static readonly QelString TxtAdStandIn = new("TxtAdStandIn");
        public static readonly QelString TxtAdRewardIn = new("TxtAdRewardIn");
        public static readonly QelString TxtAdPromoted = new("TxtAdPromoted");
        public static readonly QelString TxtBannerStandIn = new("TxtBannerStandIn");
        public static readonly QelString TxtShareSaved = new("TxtShareSaved");
        public static readonly QelString TxtReviewUnavailable = new("TxtReviewUnavailable");
        public static readonly QelString TxtWebsite = new("TxtWebsite");
        public static readonly QelString TxtPrivacy = new("TxtPrivacy");
        public static readonly QelString BtnBuy = new("BtnBuy");
        public static readonly QelString TxtTagline = new("TxtTagline");
        public static readonly QelString TxtLoadFailed = new("TxtLoadFailed");
        public static readonly QelString TxtAppSnowpeak = new("TxtAppSnowpeak");
        public static readonly QelString TxtAppHarbour = new("TxtAppHarbour");
        public static readonly QelString TxtAppOrchard = new("TxtAppOrchard");
        public static readonly QelString TxtAppStarlane = new("TxtAppStarlane");
        public static readonly QelString TitleMission = new("TitleMission");
        public static readonly QelString TitleMissionReward = new("TitleMissionReward");
        public static readonly QelString TxtMissionDouble = new("TxtMissionDouble");
        public static readonly QelString TxtDayEvery = new("TxtDayEvery");
        public static readonly QelString TxtDailyDetail = new("TxtDailyDetail");
        public static readonly QelString TxtStoreNotOpened = new("TxtStoreNotOpened");
        public static readonly QelString TxtPictureSaved = new("TxtPictureSaved");
        public static readonly QelString TxtPictureNotSaved = new("TxtPictureNotSaved");
        public static readonly QelString TxtTextCopied = new("TxtTextCopied");
        public static readonly QelString TxtNoClipboard = new("TxtNoClipboard");
        public static readonly QelString TxtCopyFailed = new("TxtCopyFailed");
        public static readonly QelString TxtReducedMotion = new("TxtReducedMotion");
        public static readonly QelString TxtNotation = new("TxtNotation");
        public static readonly QelString BtnSaves = new("BtnSaves");
        public static readonly QelString TitleSaves = new("TitleSaves");
        public static readonly QelString TxtNoBackups = new("TxtNoBackups");
        public static readonly QelString BtnExportSave = new("BtnExportSave");
        public static readonly QelString BtnCopySave = new("BtnCopySave");
        public static readonly QelString BtnPasteSave = new("BtnPasteSave");
        public static readonly QelString BtnRestore = new("BtnRestore");
        public static readonly QelString BtnCancel = new("BtnCancel");
        public static readonly QelString TxtRestoreAsk = new("TxtRestoreAsk");
        public static readonly QelString TxtPasteAsk = new("TxtPasteAsk");
        public static readonly QelString TxtSavePutBack = new("TxtSavePutBack");
        public static readonly QelString TxtSaveExported = new("TxtSaveExported");
        public static readonly QelString TxtSaveCopied = new("TxtSaveCopied");
        public static readonly QelString TxtPasteNotSave = new("TxtPasteNotSave");
        public static readonly QelString TxtPasteDamaged = new("TxtPasteDamaged");
        public static readonly QelString TxtSaveUnchanged = new("TxtSaveUnchanged");
        public static readonly QelString TxtBackupStart = new("TxtBackupStart");
        public static readonly QelString TxtBackupDaily = new("TxtBackupDaily");
        public static readonly QelString TxtBackupReplaced = new("TxtBackupReplaced");
        public static readonly QelString TxtBackupHolds = new("TxtBackupHolds");
        public static readonly QelString TxtPlayerLevel = new("TxtPlayerLevel");
        public static readonly QelString TxtBestRunnerLevel = new("TxtBestRunnerLevel");
        public static readonly QelString TxtTimePlayed = new("TxtTimePlayed");
        public static readonly QelString TxtTimeAway = new("TxtTimeAway");
        public static readonly QelString TxtLapsRun = new("TxtLapsRun");
        public static readonly QelString TxtMergesMade = new("TxtMergesMade");
        public static readonly QelString TxtRunnersBought = new("TxtRunnersBought");
        public static readonly QelString TxtRunnersSold = new("TxtRunnersSold");
        public static readonly QelString TxtGemsEarned = new("TxtGemsEarned");
        public static readonly QelString TxtHoursMinutes = new("TxtHoursMinutes");
        public static readonly QelString TxtChartEarning = new("TxtChartEarning");
        public static readonly QelString TxtChartLevels = new("TxtChartLevels");
        /// <summary>
        /// The fields stand in the same order as Names. In the list a new manager splits from it,
        /// AppName has index 0 and this key index 170, so GetStringMaxRange returns 171. A key
        /// added at the end of both keeps those positions; one put in the middle moves every later
        /// key up by one.
        /// </summary>
        public static readonly QelString TxtAwayFor = new("TxtAwayFor");
    }

    /// <summary>
    /// Unlike the text fields, these members hand out the clip itself, so a caller that keeps the
    /// result keeps the old language's clip after a switch and has to read it again. A new clip key
    /// takes a member of AudioKey, an entry in Names, a property, and an arm in both Key and Clip.
    /// </summary>
    public static class audios
    {
        /// <summary>
        /// A single key needs no comma: Split returns a list with just Hello. Validate removes
        /// audio entries under any other key from the tables.
        /// </summary>
        public const string Names = "Hello";

        /// <summary>
        /// Looks the clip up anew on every read. The first read can do more than look up: if the
        /// world has no manager yet, LoadIfNotInScene creates one and makes the default language
        /// current. The result is null when there is no running world or no usable table, so
        /// callers must check it.
        /// </summary>
        public static Engine.Audio.AudioClip? Hello => QelLocalization.GetAudio("Hello");

        /// <summary>The key's name as the tables write it.</summary>
        public static string Key(AudioKey key) => key switch
        {
            AudioKey.Hello => "Hello",
        };

        /// <summary>
        /// Goes through the property, so each call is a fresh lookup and may return null, while Key
        /// only maps names and never touches the manager. A value without an arm, such as a number
        /// cast to AudioKey, throws SwitchExpressionException instead of giving null.
        /// </summary>
        public static Engine.Audio.AudioClip? Clip(AudioKey key) => key switch
        {
            AudioKey.Hello => Hello,
        };
    }

    /// <summary>
    /// Sprites have no key enum or switch here, so a new one takes only an entry in Names and a
    /// property. Inside this class the bare name LocalizedSprite means the property below and hides
    /// the component class of that name in the namespace.
    /// </summary>
    public static class sprites
    {
        /// <summary>
        /// Becomes the manager's list of sprite keys, by which Validate keeps or removes the sprite
        /// entries of each table.
        /// </summary>
        public const string Names = "LocalizedSprite";

        /// <summary>
        /// Asks the manager on every read and gives null when lookups can't be answered.
        /// ChangeLanguage sets the new table before it raises onLanguageChanged, so a handler that
        /// reads this property already gets the new language's sprite; a sprite fetched earlier
        /// stays as it was.
        /// </summary>
        public static Engine.Drawing.Sprite? LocalizedSprite => QelLocalization.GetSprite("LocalizedSprite");
    }
}
#pragma warning restore CS8981, CS8524
