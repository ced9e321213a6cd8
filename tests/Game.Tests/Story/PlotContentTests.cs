/*
 * Checks the story data the game ships with against the enums, translations and art names it
 * refers to. The play order comes from AllPlotConfigs, which StoryConfigLoader fills, while the
 * plots themselves are loaded by Plots. The tests walk these tables without opening a scene.
 */
using SandSort.Engine;
using SandSort.Game.Art.Story.PlotBackgrounds;
using SandSort.Game.Art.Story.Portraits;
using SandSort.Game.Localization;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Plot;
using SandSort.Game.Tests.Services.Sdk;

namespace SandSort.Game.Tests.Story;

/// <summary>The shipped story: every plot and plot scene there is, each played once, every text translated, every speaker drawn.</summary>
public sealed class PlotContentTests : SdkTestBase
{
    /// <summary>
    /// Init has to follow Load before dictionaryPlotConfigs is compared with the enum.
    /// </summary>
    private static OnlyPlotConfigs Plots()
    {
        var plots = OnlyPlotConfigs.Load();
        plots.Init();
        return plots;
    }

    [Fact]
    public void Every_plot_is_configured_and_played_by_exactly_one_plot_scene_of_the_play_order()
    {
        Assert.True(StoryConfigLoader.TryInitialize(), string.Join("\n", Errors));
        var plots = Plots();

        Assert.Equal(Enum.GetValues<PlotName>().Order(), plots.dictionaryPlotConfigs.Keys.Order());
        // Neither side is sorted here, so the play order must match the order of the enum values
        // exactly.
        Assert.Equal(Enum.GetValues<PlotSceneName>(), AllPlotConfigs.listAllPlotSceneNameConfig);
        var played = AllPlotConfigs.dictionaryPlotSceneConfigs.Values.SelectMany(s => s.plotNames).ToList();
        // The list keeps duplicates: a plot played twice makes it too long, and one left out makes
        // it too short.
        Assert.Equal(Enum.GetValues<PlotName>().Order(), played.Order());
        Assert.All(AllPlotConfigs.dictionaryPlotSceneConfigs.Values, s => Assert.NotEmpty(s.plotNames));
    }

    [Fact]
    public void Every_text_a_plot_shows_is_in_the_story_translations()
    {
        BelviaLanguageSystem.Initialize(Resources.LoadText(BelviaLanguageSystem.GlobalTableResource));

        // A lookup that fails returns MissingKeyText, so comparing with that text finds the gaps.
        // The skip button's key is added because no plot holds it.
        var missing = Plots().plotConfigs.SelectMany(PlotTexts.KeysOf).Append(PlotSceneBuilder.SkipKey)
            .Where(key => BelviaLanguageSystem.GetTranslation(key) == BelviaLanguageSystem.MissingKeyText);

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_line_shows_its_own_speakers_portrait_and_fits_the_player()
    {
        foreach (var plot in Plots().plotConfigs)
        {
            if (plot.plotType == PlotType.Animation)
            {
                Assert.True(PlotAnimations.Exists(plot.animationTemplate), plot.animationTemplate);
                // Animation plots are checked for their template alone; the dialogue rules below
                // do not apply to them.
                continue;
            }
            Assert.InRange(plot.roleDialogConfigs.Count, 3, 12);
            Assert.StartsWith(PlotBackgroundSprites.Prefix, plot.bg);
            foreach (var line in plot.roleDialogConfigs)
            {
                // The slash after the name stops a role whose name merely begins with this one
                // from passing.
                Assert.StartsWith($"{PortraitSprites.Prefix}{line.roleName}/", line.roleIcon);
                Assert.InRange(line.buttonEvents.Count, 0, PlotSceneBuilder.ChoiceSlots);
            }
        }
    }

    [Fact]
    public void Every_speaker_speaks_somewhere_in_the_story()
    {
        var speakers = Plots().plotConfigs.SelectMany(p => p.roleDialogConfigs).Select(l => l.roleName).Distinct();

        Assert.Equal(Enum.GetValues<RoleName>().Order(), speakers.Order());
    }
}
