/*
 * Ends a timed game on entering the state: it stops the board, puts down a held tube and pays
 * diamonds by score. With time left the payment is immediate; with the clock at zero it waits
 * until the time-up banner has shown. Both paths finish in Pay, which records the amount and opens
 * the diamond dialog.
 */
using SandSort.Engine;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Modes.States;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Modes.Repeat;

/// <summary>The final state: play stops; after the time-up banner (when the clock ran out) the diamonds are paid by score.</summary>
public sealed class EndState : RepeatState
{
    public const string TimeUpFx = "Fx_TimeUp";
    public const float TimeUpSeconds = 2f;

    /// <summary>Diamonds paid at the end of this game; 0 until paid.</summary>
    public int paid;

    public override StateType GetStateType() => StateType.EndState;

    public override void StateEnter()
    {
        LogEnter();
        MainRepeat.StopPlay();
        // ChooseStack is static, so a tube left selected here would stay referenced after this
        // game.
        if (TheStack3.ChooseStack != null)
        {
            TheStack3.ChooseStack.Back();
            TheStack3.ChooseStack = null;
        }
        var game = MainRepeat.GetGameState();
        // A missing game state also takes the direct path and is paid as score 0.
        if (game == null || game.RepeatModeTime > 0)
        {
            Pay(game);
            return;
        }
        var label = RepeatEffects.Canvas?.FindDeep(GameState.TimeLabelName);
        var effect = RepeatEffects.Create(TimeUpFx);
        if (effect != null && label != null) effect.transform.position = label.position;
        label?.gameObject.SetActive(false);
        // Until this callback runs, the clock label stays hidden and paid stays 0.
        Timers.After(TimeUpSeconds, () =>
        {
            if (effect != null) Destroy(effect);
            label?.gameObject.SetActive(true);
            Pay(game);
        }, realTime: true, owner: this);
    }

    public override void StateExit(StateType next) => LogExit();

    private void Pay(GameState? game)
    {
        paid = RepeatRewards.DiamondsFor(game?.Score ?? 0);
        Log.Info($"timed game over: score {game?.Score ?? 0}, {paid} diamonds");
        BelviaDialogCanvasController.ShowDiamondDialogs(paid, null);
    }
}
