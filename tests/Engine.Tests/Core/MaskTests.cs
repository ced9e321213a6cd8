using SandSort.Engine;

namespace SandSort.Engine.Tests.Core;

public class MaskTests
{
    [Theory]
    [InlineData(-4, false)]
    [InlineData(-3, true)]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Mask_covers_orders_above_its_back_limit_up_to_its_front_limit(int order, bool covered)
    {
        // A tube at mask order 0 with four units: back limit -4, front limit 5.
        var mask = new SpriteMask { backSortingOrder = -4, frontSortingOrder = 5 };
        Assert.Equal(covered, mask.Covers(order));
    }
}
