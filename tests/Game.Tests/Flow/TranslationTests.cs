/*
 * Checks that texts shown to the player exist in two separate tables: the game's, read through
 * LanguageSystem, and the story's, read through BelviaLanguageSystem. Keys come from three places:
 * fixed lists, literal arguments found by running regular expressions over the game's C# source,
 * and title keys in the story's JSON files. Another test opens the dialogs and looks for the error
 * texts on their labels. The remaining tests pin down what a lookup returns for missing keys, key
 * paths, broken tables and an edition without a table.
 */
using System.Text.RegularExpressions;
using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Tests.Flow;

public sealed partial class TranslationTests : FlowTestBase
{
    /// <summary>Keys the sorting game's screens look up in the game's table.</summary>
    private static readonly string[] GameKeys =
    [
        "LevelTitle", "ChallengeStepLimitTip", "Skip", "TeachStep1", "TeachStep2", "Quit", "NoQuit", "YesQuit",
        "Score", "HeighScore", "Daily", "DailyUnlockUntil", "NoMovesLeft", "AddTube", "Finish",
        "ChallengeLevel", "ChallengeLevelUntil", "DailyTitle", "DailyDesc", "DailyTip", "DailyAddScoreTip",
        "DailyAddTimeTip", "DailyStartBtn", "DailyRank", "DailyName", "DailyScore", "DailyFakeNamePre",
        "ChallengeExitButton", "ChallengeExitTitle", "ChallengeExitDesc", "ChallengeExitButtonCancel",
        "ChallengeExitButtonConfirm", "PourSpeedUp", "PourSpeedUpDesc", "PourSpeedUpTripleDesc",
        "PourSpeedUpButton", "PourSpeedUpSuccess", "SettingsTitle", "SettingsMusic", "SettingsSound",
        "SettingsVibration", "SettingsPrivacy", "SettingsFeedback", "EnjoyUs", "RateUs", "NextRate",
        "Lock", "UnLock", "Select", "Loading",
    ];

    /// <summary>Keys the story's screens look up in the story's table.</summary>
    private static readonly string[] StoryKeys = ["NewStory", "ComingSoon"];

    /// <summary>Texts that take a number must have a place for it.</summary>
    private static readonly string[] FormattedKeys = ["ChallengeStepLimitTip", "DailyUnlockUntil", "ChallengeLevelUntil", "DailyFakeNamePre"];

    [Fact]
    public void Every_key_of_the_game_table_has_an_english_text()
    {
        // The scan sees only literal keys in the call shapes the expressions know. The fixed list
        // adds keys the code builds or passes in other ways.
        var found = GameKeysInSource().ToHashSet();
        var missing = GameKeys.Concat(found).Distinct()
            .Where(key => LanguageSystem.Instange.GetTranslate(key) == LanguageSystem.MissingText)
            .ToList();

        // Guards the scan itself: if an expression stopped matching, nothing would be found and
        // the check for missing texts could pass without testing much.
        Assert.Superset(new HashSet<string>(["EnjoyUs", "YesQuit", "LevelTitle"]), found);
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_dialog_and_the_rate_us_page_show_translated_texts_after_the_start_up()
    {
        // A full start-up comes first, because the dialogs to open and both tables are prepared by
        // it.
        GameBootstrap.Start();
        RunUntil(() => Active.buildIndex == (int)Scenes.Home && !ScreenFaderController.IsChangeScene);
        var shown = new List<string>();
        var untranslated = new List<string>();

        // Dialog names without a loadable asset are skipped. The superset check further down keeps
        // this filter from silently dropping the main dialogs.
        foreach (var name in Enum.GetValues<BelviaDialogsName>().Where(n => AssetLoader.Exists(n.ToString())))
        {
            var dialog = OpenDialog(name);
            shown.Add(name.ToString());
            untranslated.AddRange(Untranslated(dialog.gameObject, name.ToString()));
            // Closed before the next one opens, and without its callback, so that closing does not
            // set off the dialog's follow-up action.
            BelviaDialogCanvasController.CloseDialog(name, withCallback: false);
        }
        // The page is placed under a canvas with the name held by the SDK controller, and then
        // opened through that controller as in the game.
        var rateUs = PraisePageBroadCast.CreateUnder(GameObject.CreateUi(GameAppSdkController.RateUsCanvas).transform);
        GameAppSdkController.Instance!.OpenAppPageRate();
        untranslated.AddRange(Untranslated(rateUs.gameObject, PraisePageBroadCast.PageName));

        Assert.Superset(new HashSet<string>(["DialogMultipleDiamond", "DialogDiamondObtain", "DialogFail", "DialogQuit", "DialogMenu"]), shown.ToHashSet());
        Assert.Empty(untranslated);
    }

    [Fact]
    public void Every_challenge_has_a_title_under_its_index()
    {
        // Covers indices 0 to 8, nine challenges in all. Each title is reached by a three-step
        // path such as ChallengeTypeDesc, 0, title.
        var missing = Enumerable.Range(0, 9)
            .Where(i => LanguageSystem.Instange.GetTranslate(["ChallengeTypeDesc", i.ToString(), "title"]) == LanguageSystem.MissingText)
            .ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_key_of_the_story_table_has_an_english_text()
    {
        // The story table has to be loaded explicitly, since this test does not run the start-up.
        BelviaLanguageSystem.Initialize(Resources.LoadText(BelviaLanguageSystem.GlobalTableResource));

        var found = LiteralKeysInSource(StoryLookup()).ToHashSet();
        Assert.Superset(new HashSet<string>(["RewardClaim", "ObtainHome", "FailRetry", "QuitDesc"]), found);

        // Joins the fixed keys, the literals from the source and the chapter titles from the
        // configuration, so a title named only in JSON is checked too.
        var missing = StoryKeys.Concat(found).Concat(ChapterTitleKeys()).Distinct()
            .Where(key => BelviaLanguageSystem.GetTranslation(key) == BelviaLanguageSystem.MissingKeyText)
            .ToList();

        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Formatted))]
    public void Texts_that_take_a_number_show_it(string key)
    {
        // Formatting ignores an argument that has no placeholder instead of throwing, so the
        // number has to be looked for in the result.
        Assert.Contains("7", string.Format(LanguageSystem.Instange.GetTranslate(key), 7));
    }

    /// <summary>
    /// Turns the list into one test case per key, four in all.
    /// </summary>
    public static TheoryData<string> Formatted => new(FormattedKeys);

    /// <summary>
    /// The cases are an unknown key, an unknown last step, an index one past the last challenge,
    /// and a step into an entry that is plain text rather than a group.
    /// </summary>
    [Theory]
    [InlineData("NoSuchKey")]
    [InlineData("ChallengeTypeDesc/0/nope")]
    [InlineData("ChallengeTypeDesc/9/title")]
    [InlineData("SettingsTitle/title")]
    public void A_missing_key_or_step_reads_as_error_in_the_game_table(string path)
    {
        var keys = path.Split('/');

        // A path without a slash uses the single-key lookup and a longer one the array lookup, so
        // both overloads must give the same error text.
        var text = keys.Length == 1 ? LanguageSystem.Instange.GetTranslate(keys[0]) : LanguageSystem.Instange.GetTranslate(keys);

        Assert.Equal("Error", text);
    }

    /// <summary>
    /// The error text tells which lookup failed: "Key Error" for a single key, "Keys Error" for a
    /// path, including a path with no steps. A table that cannot be parsed acts as one without
    /// entries.
    /// </summary>
    [Theory]
    [InlineData("""{"a": "A", "n": {"b": "B"}}""", "a", "A")]
    [InlineData("""{"a": "A", "n": {"b": "B"}}""", "n/b", "B")]
    [InlineData("""{"a": "A"}""", "missing", "Key Error")]
    [InlineData("""{"a": "A", "n": {"b": "B"}}""", "n/c", "Keys Error")]
    [InlineData("""{"a": "A"}""", "", "Keys Error")]
    [InlineData("not json", "a", "Key Error")]
    public void The_story_table_reads_keys_and_key_paths(string table, string path, string expected)
    {
        BelviaLanguageSystem.Initialize(table);

        // The order of the arms matters: the empty path is taken first, then anything with a slash
        // is split into steps, and the rest is a single key.
        var text = path switch
        {
            "" => BelviaLanguageSystem.GetTranslation(Array.Empty<string>()),
            _ when path.Contains('/') => BelviaLanguageSystem.GetTranslation(path.Split('/')),
            _ => BelviaLanguageSystem.GetTranslation(path),
        };

        Assert.Equal(expected, text);
        // The broken table must be reported exactly once, and readable tables must not be reported
        // even when the key is missing.
        Assert.Equal(table == "not json" ? 1 : 0, Errors.Count(e => e.Contains("not valid JSON")));
    }

    [Fact]
    public void A_missing_edition_table_falls_back_to_english_and_says_so()
    {
        // No table for this edition is available to the test, so the English text must come back
        // and the error must name the table that was looked for.
        LanguageSystem.CurrentArea = Area.Chinese;

        Assert.Equal("Settings", LanguageSystem.Instange.GetTranslate("SettingsTitle"));
        Assert.Contains(Errors, e => e.Contains("LanguageSystem/Chinese"));
    }

    [Fact]
    public void A_translated_text_shows_the_story_translation_or_the_error_text()
    {
        // Loaded before the labels are made, so the one frame that follows is enough for them to
        // pick up their texts.
        BelviaLanguageSystem.Initialize("""{"NewStory": "A New Story"}""");
        var known = TranslatedLabel("NewStory");
        var unknown = TranslatedLabel("Nope");

        Frames(1);

        Assert.Equal("A New Story", known.text);
        Assert.Equal("Key Error", unknown.text);
    }

    /// <summary>
    /// Opening is asynchronous, so the task is started on the game loop and its result dropped. The
    /// wait then ends when the dialog is both registered under its name and marked as opened; being
    /// registered alone is not enough to read its labels.
    /// </summary>
    private static BelviaDialogsBase OpenDialog(BelviaDialogsName name)
    {
        OnLoop(() => _ = BelviaDialogCanvasController.OpenDialog(name));
        RunUntil(() => BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue(name.ToString(), out var d) && d.opened, 30);
        return BelviaDialogCanvasController.DicOpenedDialogs[name.ToString()];
    }

    /// <summary>Labels under <paramref name="root"/> that show one of the tables' error texts, as "owner/label".</summary>
    private static IEnumerable<string> Untranslated(GameObject root, string owner) =>
        root.GetComponentsInChildren<Text>(includeInactive: true)
            .Where(t => t.text is LanguageSystem.MissingText or BelviaLanguageSystem.MissingKeyText or BelviaLanguageSystem.MissingKeysText)
            .Select(t => $"{owner}/{t.gameObject.name}: {t.text}")
            .ToList();

    /// <summary>
    /// The key is set after the component is added, so the returned label holds its translation
    /// only once a frame has run.
    /// </summary>
    private static Text TranslatedLabel(string key)
    {
        var go = GameObject.CreateUi(key);
        var text = go.AddComponent<Text>();
        go.AddComponent<TranslatedText>().translationKey = key;
        return text;
    }

    /// <summary>The first literal argument of every call matching <paramref name="call"/> in the game's source.</summary>
    private static IEnumerable<string> LiteralKeysInSource(Regex call) =>
        Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => call.Matches(File.ReadAllText(f)).Select(m => m.Groups["key"].Value));

    /// <summary>Every literal key the game's table is asked for: plain lookups and the rate-us page's texts by path.</summary>
    private static IEnumerable<string> GameKeysInSource() => LiteralKeysInSource(GameLookup()).Concat(LiteralKeysInSource(PageTextLookup()));

    /// <summary>Chapter title keys named by the shipped story configuration.</summary>
    private static IEnumerable<string> ChapterTitleKeys()
    {
        var story = Path.Combine(ContentRoot.Path, "Story");
        // Without a story folder there are no titles to add, and the caller goes on with its other
        // keys.
        if (!Directory.Exists(story)) return [];
        return Directory.EnumerateFiles(story, "*.json", SearchOption.AllDirectories)
            .SelectMany(f => TitleKey().Matches(File.ReadAllText(f)).Select(m => m.Groups["key"].Value));
    }

    /// <summary>src/Game above the test binaries, or beside the content folder.</summary>
    private static string SourceFolder()
    {
        // The folder beside the content is tried first, then each folder from the test binaries up
        // to the drive root. A content path without a parent gives null, which the OfType filter
        // below removes.
        var roots = new List<string?> { Path.GetDirectoryName(ContentRoot.Path) };
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent) roots.Add(dir.FullName);
        foreach (var root in roots.OfType<string>())
        {
            // For binaries somewhere below a root folder that holds src/Game, the walk finds it on
            // reaching that root, however deep the build output lies.
            var candidate = Path.Combine(root, "src", "Game");
            if (Directory.Exists(candidate)) return candidate;
        }
        // Failing here is deliberate in effect: returning an empty result would let the key checks
        // run without any source to scan.
        throw new DirectoryNotFoundException("the game's source folder was not found above the test binaries or beside the content folder");
    }

    /// <summary>A lookup in the game's table whose key is a literal (also as the second argument of a label helper).</summary>
    [GeneratedRegex("""(?:LanguageSystem\.Get|GetTranslate|DialogText\.Game)\((?:[^"()]*,\s*)?"(?<key>[^"]+)"\s*\)""")]
    private static partial Regex GameLookup();

    /// <summary>A page text set by its path below the page and a literal key of the game's table (the rate-us page).</summary>
    [GeneratedRegex("""SetText\(\w+,\s*"[^"]+",\s*"(?<key>[^"]+)"\s*\)""")]
    private static partial Regex PageTextLookup();

    /// <summary>A lookup in the story's table whose key is a literal.</summary>
    [GeneratedRegex("""(?:GetTranslation|DialogText\.Story)\((?:[^"()]*,\s*)?"(?<key>[^"]+)"\s*\)""")]
    private static partial Regex StoryLookup();

    /// <summary>
    /// Works on the raw text, so a title key is found at any depth of the JSON. Spaces around the
    /// colon are accepted, and an entry such as "titleKey": "Intro" yields Intro in the key group.
    /// </summary>
    [GeneratedRegex("\"titleKey\"\\s*:\\s*\"(?<key>[^\"]+)\"")]
    private static partial Regex TitleKey();
}
