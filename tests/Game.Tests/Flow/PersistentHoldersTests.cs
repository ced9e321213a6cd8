/*
 * Checks the objects and texts that outlast a single scene: the one game master, its background
 * image and the guidance texts. The tests create the master through EnsureExists, then try a
 * duplicate, a null sprite or a repeated key and check that the first value stands.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Tests.Flow;

public sealed class PersistentHoldersTests : FlowTestBase
{
    [Fact]
    public void The_first_game_master_survives_scene_loads_and_a_second_one_removes_itself()
    {
        OpenEmptyScene();
        var first = GameMaster.EnsureExists();
        // Instantiating the template goes round EnsureExists, which makes a real duplicate; the
        // next frame lets it remove itself.
        var second = GameMaster.Template.Instantiate<GameMaster>();
        Frames(1);

        ChangeTo(Scenes.Home, doFade: false);

        Assert.Same(first, GameMaster.instance);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void The_background_changes_only_for_a_real_sprite()
    {
        var master = GameMaster.EnsureExists();
        var background = master.transform.Find(GameMaster.BackgroundPath)!.gameObject.GetComponent<Image>()!;
        var before = background.sprite;
        var sprite = new Sprite("BG", new PixelImage("BG", 2, 2));

        master.ExchangeSprite(null);
        Assert.Same(before, background.sprite);
        master.ExchangeSprite(sprite);
        Assert.Same(sprite, background.sprite);
    }

    [Fact]
    public void A_guidance_step_configured_twice_is_reported_and_keeps_its_first_text()
    {
        // Three entries with two distinct keys must give two texts, with "first" kept for Step_1
        // and the clash logged as an error.
        var texts = GameConfigsController.BuildGuideTexts([("Step_1", "first"), ("Step_2", "two"), ("Step_1", "again")]);

        Assert.Equal("first", texts["Step_1"]);
        Assert.Equal(2, texts.Count);
        Assert.Contains(Errors, e => e.Contains("Step_1"));
    }
}
