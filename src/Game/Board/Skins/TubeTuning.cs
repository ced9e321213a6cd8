using System.Numerics;

namespace SandSort.Game.Board;

/// <summary>
/// The tuning data of a tube skin, worked out from its interior: the start and final tilt angles and the
/// three shape tables. An angle is where the sand of a given level just reaches the lip; a table value is
/// the height at which a run's level surface lies when the tube stands at the start angle of that case, so
/// the sand keeps its volume and stays level. A tube made for the five-unit mode gets four entries per list
/// and a <c>dataList3</c> divided by 0.8, since the tube itself appends the fifth angles and rescales that table;
/// its full-tube start angle is where the fixed "S5" value holds the full volume.
/// </summary>
public sealed class TubeTuning
{
    public const float EmptiedAngle = 93f;
    public const int FiveUnits = 5;
    public const float FiveUnitStartAngle = 80.75f;
    public const float FiveUnitTableScale = 0.8f;

    /// <summary>The value the five-unit tube gives "S5": a full tube's start angle is chosen to match it.</summary>
    public const float FiveUnitFullShape = 0.717f;
    private const int Iterations = 32;

    public readonly List<Vector3> rotateList = new();
    public readonly List<Vector3> startList = new();
    public readonly List<ScaleData> dataList = new();
    public readonly List<ScaleData> dataList2 = new();
    public readonly List<ScaleData> dataList3 = new();

    private readonly TubeInterior _interior;
    private readonly TubeSandFrame _frame;

    private TubeTuning(TubeInterior interior, TubeSandFrame frame)
    {
        _interior = interior;
        _frame = frame;
    }

    /// <summary>Works out the data of one skin for the left lip (the right lip mirrors it).</summary>
    public static TubeTuning Compute(TubeInterior interior, TubeSandFrame frame, bool fiveUnitTube)
    {
        var tuning = new TubeTuning(interior, frame);
        int entries = fiveUnitTube ? frame.Capacity - 1 : frame.Capacity;
        tuning.ComputeAngles(entries);
        if (fiveUnitTube) tuning.startList[0] = new Vector3(0, 0, tuning.AngleOfTopShape(frame.Capacity, FiveUnitFullShape));
        var starts = tuning.startList.Select(angle => angle.Z).ToList();
        if (fiveUnitTube) starts.Add(FiveUnitStartAngle);
        tuning.ComputeTables(starts, fiveUnitTube ? 1f / FiveUnitTableScale : 1f, fiveUnitTube ? frame.Capacity - 1 : frame.Capacity);
        return tuning;
    }

    /// <summary>Angle at which <paramref name="units"/> units just reach the lip.</summary>
    public float SpillAngle(int units)
    {
        float volume = _frame.Volume(_interior, units * _frame.UnitHeight);
        return Solve(0f, 100f, angle => _interior.AreaBelow(_frame.Lip.Y, angle, _frame.Lip) - volume, decreasing: true);
    }

    /// <summary>Height above the turned anchor at which the sand of level <paramref name="level"/> (in units) lies at <paramref name="angle"/>.</summary>
    public float SurfaceHeight(int level, float angle)
    {
        float volume = _frame.Volume(_interior, level * _frame.UnitHeight);
        float anchorY = TubeInterior.Turn(_frame.Anchor, angle, _frame.Lip).Y;
        return Solve(0f, 3f, height => _interior.AreaBelow(anchorY + height, angle, _frame.Lip) - volume, decreasing: false);
    }

    /// <summary>The tilt at which a tube of <paramref name="level"/> units shows its level at <paramref name="shape"/> × its upright height.</summary>
    public float AngleOfTopShape(int level, float shape)
    {
        float height = shape * level * _frame.UnitHeight;
        return Solve(0f, 90f, angle => SurfaceHeight(level, angle) - height, decreasing: true);
    }

    /// <summary>startList[f]: f units free before the pour; rotateList[k]: k + 1 units free after it.</summary>
    private void ComputeAngles(int entries)
    {
        int capacity = _frame.Capacity;
        for (int free = 0; free < entries; free++) startList.Add(new Vector3(0, 0, SpillAngle(capacity - free)));
        for (int k = 0; k < entries; k++)
        {
            int left = capacity - k - 1;
            rotateList.Add(new Vector3(0, 0, left == 0 ? EmptiedAngle : SpillAngle(left)));
        }
    }

    private void ComputeTables(List<float> starts, float topScale, int topLevels)
    {
        int capacity = _frame.Capacity;
        float unit = _frame.UnitHeight;
        for (int top = 1; top <= capacity; top++)
        {
            float angle = starts[capacity - top];
            if (top <= topLevels) dataList3.Add(new ScaleData(ScaleData.NameOf(top), SurfaceHeight(top, angle) / (unit * top) * topScale));
            for (int second = 1; second < top; second++)
            {
                dataList.Add(new ScaleData(ScaleData.NameOf(top, second), _frame.TableValue(SurfaceHeight(second, angle))));
                for (int own = 1; own < second; own++)
                {
                    string name = top == capacity ? ScaleData.NameOf(top, second, own) : ScaleData.NameOf(second, own);
                    Put(dataList2, name, _frame.TableValue(SurfaceHeight(own, angle)));
                }
            }
        }
    }

    /// <summary>A name shared by several cases (a pair of levels under different top levels) keeps the first value.</summary>
    private static void Put(List<ScaleData> table, string name, float value)
    {
        if (table.All(entry => entry.name != name)) table.Add(new ScaleData(name, value));
    }

    /// <summary>Bisection for the root of a monotonic function on [low, high].</summary>
    private static float Solve(float low, float high, Func<float, float> f, bool decreasing)
    {
        for (int i = 0; i < Iterations; i++)
        {
            float mid = (low + high) * 0.5f;
            bool above = f(mid) > 0;
            if (above == decreasing) low = mid;
            else high = mid;
        }
        return (low + high) * 0.5f;
    }
}
