/*
 * Builds the table of loaders to fuzz, pairing each file with a valid text and a delegate that
 * reads it through the game's own classes. Files in the data folder get a small literal text,
 * while content files use the shipped copy as their starting point. The delegates take no path and
 * return nothing, so the spoiled file must be in place before Load is called, and the outcome
 * shows only as an exception or its absence.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;
using SandSort.Game.Services.Sdk.Desktop;
using SandSort.Game.Services.Sdk.Environment;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;

namespace SandSort.LoaderFuzz;

/// <summary>Every file the game reads, with the call that reads it as the game does.</summary>
public static class LoaderTargets
{
    public static IReadOnlyList<LoaderTarget> All(string shippedContent)
    {
        // Runs while the list is being built, so a missing shipped file throws out of All before a
        // single target is returned. Each text is a snapshot, unaffected by later changes to the
        // file on disk.
        string Shipped(string relative) => File.ReadAllText(Path.Combine(shippedContent, relative));
        // For content files the relative path carries the .json extension, while the level's
        // resource path does not. Both must name the same file, or the delegate would read one
        // that was never spoiled.
        return
        [
            new("settings", FileHome.Data, SettingsStore.FileName,
                """{"Level": {"type": "int", "value": 3}, "music_setting": {"type": "string", "value": "play"}, "speed": {"type": "float", "value": 1.5}}""",
                () =>
                {
                    // Reload comes first so that the reads below work from the file now in place,
                    // not from values held since an earlier input.
                    SettingsStore.Reload();
                    _ = Prefs.Level;
                    _ = SettingsStore.Keys.Count;
                    // Changing a value before saving takes the target through the write path too,
                    // with the spoiled file still on disk.
                    SettingsStore.SetInt("fuzz", 1);
                    SettingsStore.Save();
                }),
            new("save", FileHome.Data, SaveStore.FileName,
                """{"DiamondAmount": 12, "ChapterCompleted": 1, "TaskSelected": ["Hair"], "InPlot": false, "PlotScenePassed": 2}""",
                () =>
                {
                    SaveStore.Reload();
                    _ = BelviaArchive.DiamondAmount;
                    _ = BelviaArchive.ChapterCompleted;
                    _ = BelviaArchive.InPlot;
                    SaveStore.Save("fuzz", 1);
                    SaveStore.Flush();
                }),
            new("record", FileHome.Data, RecordFile.FileName,
                """{"UndoCount": 2, "Msgs": [{"StackReduce": "Stack 1", "StackReduceType": 0, "StackReduceNum": 1, "StackAdd": "Stack 2", "StackAddType": 0, "StackAddNum": 1}]}""",
                () => _ = RecordFile.Read(RecordFile.Path)),
            new("remote-config", FileHome.Data, RemoteConfigFile.FileName,
                """{"remote_add_tube_amount": 2, "remote_show_mrec": true, "remote_interstitial_ad_interval": "60"}""",
                () => _ = new RemoteConfigFile().Read("remote_add_tube_amount")),
            new("play-config", FileHome.Content, "Config/play_config.json", Shipped("Config/play_config.json"),
                () => _ = PlayConfigReader.Read(Resources.LoadText(PlayConfigReader.ResourcePath))),
            new("level", FileHome.Content, "Expert/level_1.json", Shipped("Expert/level_1.json"),
                () => _ = LevelDataReader.TryRead("Expert/level_1", Resources.LoadText("Expert/level_1"), 4, 12, out _)),
            new("story-config", FileHome.Content, "Story/AllPlotConfigs.json", Shipped("Story/AllPlotConfigs.json"),
                () => _ = StoryConfigLoader.TryInitialize()),
            new("translations", FileHome.Content, "LanguageSystem/English.json", Shipped("LanguageSystem/English.json"),
                () =>
                {
                    // Set before the lookup because this target spoils English.json; under another
                    // area the lookup would be for a different language.
                    LanguageSystem.CurrentArea = Area.English;
                    _ = LanguageSystem.Get("EnjoyUs");
                }),
            new("deployment", FileHome.Content, "Deployment/deployment.json", Shipped("Deployment/deployment.json"),
                () => _ = DeploymentSettings.Load(Resources.LoadText(DeploymentSettings.ResourcePath))),
        ];
    }
}
