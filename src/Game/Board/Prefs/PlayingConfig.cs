using SandSort.Engine;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Board;

/// <summary>
/// The play configuration holder, made on first use from "Config/play_config". <see cref="GetConfig"/>
/// adjusts the record to the current level mode at every call: the five-colour mode holds 5 units of
/// 0.8 × the configured size, every other mode the configured capacity and size.
/// </summary>
public sealed class PlayingConfig
{
    private static PlayingConfig? _instance;

    public readonly PlayConfig config;
    public readonly int defaultFullBubble = 4;
    public readonly float bubbleBaseSize = 0.3f;

    static PlayingConfig() => StaticStateReset.Register(() => _instance = null);

    private PlayingConfig(PlayConfig config)
    {
        this.config = config;
        defaultFullBubble = config.stack_full_content;
        bubbleBaseSize = config.bubble_base_size;
    }

    public static PlayingConfig Instance => _instance ??= new PlayingConfig(PlayConfigReader.Read(Resources.LoadText(PlayConfigReader.ResourcePath)));

    public PlayConfig GetConfig()
    {
        if (LevelMode.playingLevelMode == PlayingLevelMode.FiveColor)
        {
            config.stack_full_content = 5;
            config.bubble_base_size = bubbleBaseSize * 0.8f;
        }
        else
        {
            config.stack_full_content = defaultFullBubble;
            config.bubble_base_size = bubbleBaseSize;
        }
        return config;
    }
}
