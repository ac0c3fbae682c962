/*
 * Gives the scene's objects their names, as constants that builders pass when they create an
 * object and that lookups pass again to find it. Several values occur more than once ("Badge",
 * "Caption", "Text", "Label", "Value"), so a name identifies an object only below a known parent.
 * A few constants take their value from LoadGameData or UIManager, and the methods at the end
 * derive further names from a button's name. Changing a value therefore changes object paths,
 * derived names and the documented list together.
 */
namespace Verdelle.Scenes;

/// <summary>
/// The names of the scene's objects: the builders name them, the controllers and tools find them by them, and
/// docs/SCENE.md lists the paths they make (a test resolves every one). Names the game's rules fix are here too.
/// </summary>
public static class SceneNames
{
    // The screen, top to bottom.
    public const string Root = "Game";
    public const string GameManager = "GameManager";
    public const string Tracker = "AnalyticsManager";
    /// <summary>
    /// The value is not the identifier: this is the stack that holds the header and stage, and it
    /// carries the UIManager component. A search by path needs "UIManager", not "Screen".
    /// </summary>
    public const string Screen = "UIManager";
    public const string Header = "Header";
    public const string GameNameText = "GameNameText";
    public const string CompanyNameText = "CompanyNameText";
    public const string ActiveShareholdersText = "ActiveShareholdersText";
    public const string AvailableShareholdersText = "AvailableShareholdersText";
    public const string ShareHolderBonusText = "ShareHolderBonusText";
    public const string CurrentBalanceText = "CurrentBalanceText";
    public const string EPSText = "EPSText";
    /// <summary>
    /// A separate label that shows the fixed "/s" just right of EPSText, so the figure can change
    /// without its unit being rewritten.
    /// </summary>
    public const string PerSecondCaption = "PerSecondCaption";

    public const string Stage = "Stage";
    public const string Sky = "Sky";
    public const string Clouds = "Clouds";
    public const string CloudLayer = "CloudLayer";
    public const string Spirit = "EarthSpirit";
    public const string SickSpirit = "SickSpirit";
    public const string HealthySpirit = "HealthySpirit";
    public const string FlatChest1 = "FlatChest1";
    public const string RoundChest1 = "RoundChest1";
    public const string FlatChest2 = "FlatChest2";
    public const string RoundChest2 = "RoundChest2";
    public const string Flowers = "Flowers";
    public const string TipBubble = "TipBubble";
    public const string TipDotLarge = "TipDotLarge";
    public const string TipDotSmall = "TipDotSmall";
    public const string TipText = "TipText";

    public const string Column = "Column";
    public const string Ground = "Ground";
    public const string Ventures = "Ventures";
    public const string RewardLayer = "RewardLayer";
    public const string ScrollIndicator = "ScrollIndicator";
    public const string NextVentureTeaser = "NextVentureTeaser";
    public const string TeaserIcon = "TeaserIcon";
    public const string TeaserTitle = "TeaserTitle";
    public const string TeaserPrice = "TeaserPrice";
    public const string TeaserTime = "TeaserTime";
    /// <summary>
    /// Taken from LoadGameData's constant, so the object's name and the name used there cannot
    /// drift apart; change it there.
    /// </summary>
    public const string StorePanel = LoadGameData.StorePanelName;
    public const string PrePlacedRow = "Store";

    // A venture's card (the row template).
    public const string StoreRow = "StoreRow";
    public const string IconImage = "IconImage";
    /// <summary>
    /// Also names the venture's name on a manager's entry, so a search for it has to start from the
    /// card in question.
    /// </summary>
    public const string StoreNameText = "StoreNameText";
    public const string CountBadge = "CountBadge";
    public const string StoreCountText = "StoreCountText";
    public const string ProgressSlider = "ProgressSlider";
    /// <summary>
    /// This value and the next begin in lower case, unlike their identifiers. Keep the exact case
    /// where names are compared ordinally, as the manager entry's ChildNames set does.
    /// </summary>
    public const string ProfitText = "earningsFromStoreText";
    public const string TimeLeftText = "storeTimeText";
    public const string BuyButton = "BuyButton";
    public const string BuyButtonText = "BuyButtonText";
    public const string IconBurster = "IconBurster";
    public const string MilestoneText = "MilestoneText";
    public const string CostPreviewText = "CostPreviewText";

    // A manager's entry and an upgrade's entry.
    public const string ManagerEntry = "ManagerEntry";
    public const string ManagerIcon = "ManagerIcon";
    public const string ManagerNameText = "ManagerNameText";
    /// <summary>
    /// The value differs from the identifier, and the caption's name below must stay this value
    /// plus "Text", which is what CaptionOf gives. ManagerEntryTemplate lists both among its child
    /// names, so change the two together.
    /// </summary>
    public const string HireButton = "UnlockManagerButton";
    public const string HireButtonText = "UnlockManagerButtonText";
    public const string UpgradeEntry = "UpgradeEntry";
    /// <summary>
    /// Nothing in the value says upgrade or icon; use the constant rather than guessing the string.
    /// </summary>
    public const string UpgradeIcon = "ImageButtonClick";
    public const string UpgradeText = "UpgradeText";
    /// <summary>
    /// As with the hire button, the caption on the next line equals CaptionOf of this value:
    /// "UnlockUpgradeButton" gives "UnlockUpgradeButtonText".
    /// </summary>
    public const string UpgradeButton = "UnlockUpgradeButton";
    public const string UpgradeButtonText = "UnlockUpgradeButtonText";
    public const string UpgradeTimeText = "UpgradeTimeText";

    // A reward icon.
    public const string RewardIcon = "RewardIcon";
    public const string RewardNumber = "Number";

    // The bottom bar and what floats above it.
    public const string BottomBar = "BottomBar";
    public const string MultiplierButton = "MultiplierButton";
    /// <summary>
    /// Not the name CaptionOf derives, which would be "MultiplierButtonText", so this label has to
    /// be looked up by its own constant.
    /// </summary>
    public const string MultiplierText = "MultiplierText";
    public const string ManagersButton = "ManagersButton";
    public const string UpgradesButton = "UpgradesButton";
    public const string ShareholdersButton = "ShareholdersButton";
    public const string MenuButton = "MenuButton";
    public const string ManagersGlyph = "ManagersGlyph";
    public const string UpgradesGlyph = "UpgradesGlyph";
    public const string ShareholdersGlyph = "ShareholdersGlyph";
    public const string MenuGlyph = "MenuGlyph";
    /// <summary>
    /// Built directly on the shareholders button, next to that button's badge, so its path runs
    /// through the button.
    /// </summary>
    public const string NextShareholderBar = "NextShareholderBar";
    /// <summary>
    /// The three badges have the same value and can be told apart by the button they belong to, not
    /// by name; search from that button, not from the bar.
    /// </summary>
    public const string ShareholdersBadge = "Badge";
    public const string ManagersBadge = "Badge";
    public const string UpgradesBadge = "Badge";
    public const string BadgeCountText = "BadgeCountText";
    /// <summary>
    /// BarCaptionOf turns this value into "VideoBonusCaption", the same string as the constant for
    /// its caption below.
    /// </summary>
    public const string VideoBonus = "VideoBonusButton";
    public const string VideoBadge = "VideoBadge";
    public const string VideoGlyph = "VideoGlyph";
    public const string VideoBonusCaption = "VideoBonusCaption";
    public const string VideoBonusText = "VideoBonusText";
    public const string SavedNotice = "SavedNotice";
    public const string SavedText = "SavedText";
    public const string MilestoneToast = "MilestoneToast";
    public const string MilestoneToastText = "MilestoneToastText";

    // Sheets: each panel holds its sheet, which holds its title and close button.
    public const string Sheet = "Sheet";
    /// <summary>
    /// The offline earnings panel finds the title and the close button by these names in the
    /// sheet's body and takes them out of its stacking layout. Were they not found there, that
    /// panel could not be built.
    /// </summary>
    public const string Title = "Title";
    public const string CloseButton = "CloseButton";
    public const string CloseGlyph = "CloseGlyph";
    public const string Hint = "Hint";
    public const string ManagerPanel = "ManagerPanel";
    public const string ManagerListPanel = "ManagerListPanel";
    public const string UpgradePanel = "UpgradePanel";
    public const string UpgradesListPanel = LoadGameData.UpgradesListPanelName;
    /// <summary>
    /// Appended to a list's name to name the scrolling viewport around it: "ManagerListPanel" sits
    /// inside "ManagerListPanelScroll". The list keeps its plain name, so code that looks for it is
    /// unaffected by the wrapper.
    /// </summary>
    public const string ScrollSuffix = "Scroll";
    public const string LoadGamePanel = "LoadGamePanel";
    public const string IdleProfitsCaption = "IdleProfitsCaption";
    /// <summary>
    /// Comes from the UIManager class, so the builder's label and that class agree on one string.
    /// </summary>
    public const string IdleProfitsText = UIManager.IdleProfitsTextName;
    public const string TimeAwayText = "TimeAwayText";
    public const string TimeAwayRateText = "TimeAwayRateText";
    /// <summary>
    /// Names the line about a reward multiplier on the offline earnings sheet; it is built with
    /// empty text. The value begins in lower case.
    /// </summary>
    public const string NoAdsText = "noAdsText";
    public const string WatchVideoButton = "WatchVideoButton";
    public const string CollectButton = "CollectButton";

    public const string EarthPanel = "EarthPanel";
    public const string Areas = "Areas";
    public const string AreaHealthy = "Healthy";
    public const string AreaSick = "Sick";
    public const string AreaCaption = "Caption";
    public const string SelectedMark = "SelectedMark";
    public const string SelectedHealDescription = "selectedHealDescription";
    public const string SelectedHealPrice = "selectedHealPrice";
    public const string HealButton = "HealButton";
    public const string AreaPrice = "PriceText";
    public const string SelectedHealTime = "selectedHealTime";
    public const string HealedNote = "HealedNote";

    public const string TutorialPanel = "TutorialPanel";
    public const string TutorialBullet = "Bullet";
    public const string TutorialLine = "TutorialLine";
    public const string KeysHint = "KeysHint";
    public const string KeysText = "KeysText";
    public const string TutorialDoneButton = "TutorialDoneButton";
    public const string ConsentPanel = "ConsentPanel";
    public const string ConsentText = "ConsentText";
    public const string ConsentDetail = "ConsentDetail";
    public const string ConsentOkButton = "ConsentOkButton";
    public const string ConsentNoButton = "ConsentNoButton";

    public const string MenuPopup = "MenuPopup";
    public const string MenuCatcher = "Catcher";
    public const string MenuCard = "MenuCard";
    public const string SaveButton = "SaveButton";
    public const string VideosButton = "VideosButton";
    public const string ResetButton = "ResetButton";
    public const string ShareholdersDialog = "ShareholdersDialog";
    public const string ResetDialog = "ResetDialog";
    public const string DialogText = "Text";
    /// <summary>
    /// The restart dialog's builder finds this button in the sheet's body, then its label inside it
    /// as CaptionOf(ConfirmButton), "ConfirmButtonText". Renaming the button renames that label's
    /// lookup with it.
    /// </summary>
    public const string ConfirmButton = "ConfirmButton";
    /// <summary>
    /// These four values drop the "Restart" of their identifiers, and the lines are created in the
    /// dialog's body, so "HoldersText" has its meaning from the dialog above it.
    /// </summary>
    public const string RestartHoldersText = "HoldersText";
    public const string RestartBonusText = "BonusText";
    public const string RestartLossText = "LossText";
    public const string RestartNoteText = "NoteText";
    public const string ReelCaption = "Caption";
    public const string SkipText = "SkipText";
    public const string CancelButton = "CancelButton";

    // The menu's further lines and the sheets they open: settings, statistics, the keys, and the ending.
    public const string SettingsButton = "SettingsButton";
    public const string StatisticsButton = "StatisticsButton";
    public const string SettingsPanel = "SettingsPanel";
    /// <summary>
    /// The same string as AreaCaption and ReelCaption; the section above it is what makes the path
    /// distinct.
    /// </summary>
    public const string SectionCaption = "Caption";
    public const string NumbersSection = "Numbers";
    public const string SoundSection = "Sound";
    public const string WindowSection = "Window";
    public const string VideosSection = "Videos";
    public const string NumberStyleNames = "NamesStyleButton";
    public const string NumberStyleShort = "ShortStyleButton";
    public const string NumberStyleScientific = "ScientificStyleButton";
    public const string NumberStyleSample = "NumberStyleSample";
    public const string SoundButton = "SoundButton";
    public const string EffectsVolume = "EffectsVolume";
    public const string MusicVolume = "MusicVolume";
    public const string FullScreenButton = "FullScreenButton";
    public const string WindowScale = "WindowScale";
    /// <summary>
    /// Shares "Label" and "Value" with the statistics lines further down, so look these up from
    /// their own stepper, such as "WindowScale".
    /// </summary>
    public const string StepperLabel = "Label";
    public const string StepperValue = "Value";
    public const string LessButton = "LessButton";
    public const string MoreButton = "MoreButton";
    public const string StatisticsPanel = "StatisticsPanel";
    public const string StatisticLabel = "Label";
    public const string StatisticValue = "Value";
    /// <summary>
    /// The statistics' values leave out the identifiers' "Statistic" ending, and
    /// BestEarningsStatistic becomes "BestEarningsPerSecond", so a value cannot be worked out from
    /// its identifier.
    /// </summary>
    public const string LifetimeEarningsStatistic = "LifetimeEarnings";
    public const string TimePlayedStatistic = "TimePlayed";
    public const string TimeAwayStatistic = "TimeAway";
    public const string TapsStatistic = "Taps";
    public const string UnitsBoughtStatistic = "UnitsBought";
    public const string RestartsStatistic = "Restarts";
    public const string AreasHealedStatistic = "AreasHealed";
    public const string BestEarningsStatistic = "BestEarningsPerSecond";
    public const string KeysPanel = "KeysPanel";
    /// <summary>
    /// A prefix: the builder appends the row's index from zero, giving "KeyRow0", "KeyRow1" and so
    /// on. The chip and the action have the same names in every row, so go through the row to reach
    /// one.
    /// </summary>
    public const string KeyRow = "KeyRow";
    /// <summary>
    /// The chip's text is named with CaptionOf although the chip is no button, so the path of the
    /// first one ends in "KeyRow0", "Key", "KeyText".
    /// </summary>
    public const string KeyChip = "Key";
    public const string KeyAction = "Action";
    public const string SaveMark = "SaveMark";
    /// <summary>
    /// Together with SaveMarkText, a child of the SaveMark object, which itself sits in the header.
    /// </summary>
    public const string SaveMarkDot = "Dot";
    public const string SaveMarkText = "SaveMarkText";
    public const string Celebration = "Celebration";
    public const string CelebrationGlow = "Glow";
    public const string CelebrationPetal = "Petal";
    /// <summary>
    /// Distinct from Ending, "Ending", further down; the two strings differ by the "Panel" suffix
    /// alone.
    /// </summary>
    public const string EndingPanel = "EndingPanel";
    public const string EndingText = "Text";
    public const string NextGoalCaption = "NextGoalCaption";
    public const string NextGoalText = "NextGoalText";
    public const string KeepPlayingButton = "KeepPlayingButton";
    public const string SeeShareholdersButton = "SeeShareholdersButton";
    public const string Ending = "Ending";

    // Components without a place on the screen.
    public const string ScreenHelpers = "ScreenHelpers";
    public const string TipRotator = "TipRotator";
    public const string Audio = "Audio";
    public const string AdsManager = "AdsManager";
    public const string Loader = "GameDataLoader";

    /// <summary>The caption label of a button built with its name (a button "SaveButton" has "SaveButtonText").</summary>
    public static string CaptionOf(string buttonName) => buttonName + "Text";

    /// <summary>The bar's slot for a button ("ManagersButton" sits in "ManagersSlot") and the caption below it ("ManagersCaption").</summary>
    public static string SlotOf(string barButtonName) => barButtonName.Replace("Button", "Slot");

    /// <summary>
    /// Replace is case-sensitive and changes each "Button" it finds, so the bar's button names
    /// should hold it once. A name without it comes back unchanged and would equal the button's own
    /// name. This differs from CaptionOf: "MenuButton" gives "MenuCaption" here and
    /// "MenuButtonText" there.
    /// </summary>
    public static string BarCaptionOf(string barButtonName) => barButtonName.Replace("Button", "Caption");
}
