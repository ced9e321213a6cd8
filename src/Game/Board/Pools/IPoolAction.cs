namespace SandSort.Game.Board;

/// <summary>Implemented by pooled objects: told each time they are taken and given back.</summary>
public interface IPoolAction
{
    void Spwan();

    void UnSpwan();
}
