namespace SandSort.Game.Story.Dialogs;

/// <summary>A dialog that shows an amount of diamonds (the level reward, the chapter chest).</summary>
public interface IAmountContent
{
    void SetContent(int amount);
}

/// <summary>A dialog that shows one challenge, by its index.</summary>
public interface ILevelTypeContent
{
    void SetContent(int levelType);
}
