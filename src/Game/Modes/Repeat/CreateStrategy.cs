using SandSort.Game.Board.Repeat;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// Which dealt tubes carry a prop. Early rounds make one prop in the whole game (surely at round 4, by a
/// coin at the rounds before); later rounds draw up to three, two or one props by the time left, within
/// a budget for each band of time.
/// </summary>
public sealed class CreateStrategy
{
    public int remain_within_one = 3;
    public int remain_within_two = 2;
    public int remain_within_three = 1;
    public int newStackCount;
    public int round;
    public bool createStack;

    private readonly Random random;

    public CreateStrategy(Random random) => this.random = random;

    public int NewStackCount
    {
        get => newStackCount;
        set => newStackCount = value;
    }

    public int Round
    {
        get => round;
        set => round = value;
    }

    public bool CreateStack => createStack;

    public StackStrategy MakeStrategy(float time)
    {
        int props = PropCount(time);
        var strategy = new StackStrategy { hasProps = props > 0 };
        var tubes = Enumerable.Range(0, newStackCount).ToList();
        for (int i = 0; i < props && tubes.Count > 0; i++)
        {
            int pick = random.Next(tubes.Count);
            var kind = random.Next(2) == 0 ? PropKinds.TimerAdd : PropKinds.ScoreAdd;
            strategy.propsDic[tubes[pick].ToString(System.Globalization.CultureInfo.InvariantCulture)] = kind.ToString();
            tubes.RemoveAt(pick);
        }
        return strategy;
    }

    private int PropCount(float time)
    {
        if (round > 4)
        {
            createStack = true;
            if (time <= 60) return Spend(ref remain_within_one, 1 + random.Next(3));
            if (time <= 120) return Spend(ref remain_within_two, 1 + random.Next(2));
            return Spend(ref remain_within_three, random.Next(2));
        }
        if (createStack) return 0;
        bool make = round == 4 || random.Next(2) == 0;
        if (make) createStack = true;
        return make ? 1 : 0;
    }

    private int Spend(ref int budget, int drawn)
    {
        int props = Math.Min(Math.Min(drawn, budget), newStackCount);
        budget -= props;
        return props;
    }
}
