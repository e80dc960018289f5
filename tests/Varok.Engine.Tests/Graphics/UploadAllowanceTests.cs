using CsCheck;
using Varok.Engine.Graphics.Rasters;

namespace Varok.Engine.Tests.Graphics;

/// <summary>The arithmetic of a frame's upload allowance, which needs no graphics card.</summary>
public class UploadAllowanceTests
{
    [Fact]
    public void A_frame_that_has_spent_nothing_keeps_its_allowance_whole_at_every_rate_and_what_is_cut_stays_cut()
    {
        // From a hundredth of a millisecond to a hundred milliseconds a megabyte, on displays from a phone's to a large monitor's.
        var sizes = Gen.Select(Gen.Int[200, 4000], Gen.Int[200, 4000]);
        try
        {
            Gen.Select(sizes, Gen.Double[1e-8, 1e-4], Gen.Double[0, 1]).Sample(
                (size, millisecondsPerByte, spentShare) =>
                {
                    Display.Resize(size.Item1, size.Item2);
                    var allowance = new UploadAllowance { MillisecondsPerByte = millisecondsPerByte };
                    allowance.Renew();
                    var whole = allowance.Bytes;

                    allowance.LimitTo(otherMilliseconds: 0);
                    Assert.Equal(whole, allowance.LeftBytes);

                    // A share of the whole allowance's time spent elsewhere leaves no more than the rest, give or take a byte.
                    allowance.LimitTo(spentShare * whole * millisecondsPerByte);
                    var cut = allowance.LeftBytes;
                    Assert.InRange(cut, 0, whole - spentShare * whole + 1);

                    allowance.LimitTo(otherMilliseconds: 0);
                    Assert.Equal(cut, allowance.LeftBytes);
                    allowance.LimitTo(whole * millisecondsPerByte);
                    Assert.Equal(0, allowance.LeftBytes);
                },
                threads: 1,
                iter: 10_000);
        }
        finally
        {
            Display.Resize(540, 960);
        }
    }
}
