/*
 * Pins down the edge cases of small helpers for angles, time texts, scene trees, transforms and
 * cancellation. The tests share no state and build what they need, so they can be read and changed
 * one by one.
 */
namespace Varok.Tests.Foundation;

public class HelperTests
{
    /// <summary>
    /// The target is straight above, at 90 degrees. A sprite drawn facing right turns by all of it,
    /// one facing left by 90 - 180 = -90.
    /// </summary>
    [Theory]
    [InlineData(GameUtil.FacingDirection.RIGHT, 90)]
    [InlineData(GameUtil.FacingDirection.LEFT, -90)]
    [InlineData(GameUtil.FacingDirection.UP, -180)]
    public void Looking_straight_up_depends_on_how_the_sprite_is_drawn(GameUtil.FacingDirection facing, float degrees) =>
        Assert.Equal(degrees, GameUtil.LookAt2D(new Vector2(2, 1), new Vector2(2, 5), facing), 0.01f);

    /// <summary>
    /// Angles are measured from the positive x axis. Straight up is therefore 270 and not -90, and
    /// a point on the centre, which has no direction, gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, 1, 270)]
    [InlineData(3, 0, 0)]
    [InlineData(0, 0, 0)]
    public void Angles_turn_clockwise_and_stay_below_a_full_turn(float x, float y, float degrees) =>
        Assert.Equal(degrees, GameUtil.ClockwiseAngleOf3Points(Vector2.UnitX, Vector2.Zero, new Vector2(x, y)), 0.01f);

    [Fact]
    public void Only_the_time_left_keeps_the_hours_of_whole_days()
    {
        // That is 90,123 seconds. HoursText drops the whole day and starts again at 01, and
        // MinutesText drops the hours too.
        const int Seconds = 25 * 3600 + 2 * 60 + 3;

        Assert.Equal("25:02:03", GameUtil.ConvertSecondsToTimeleft(Seconds));
        Assert.Equal("01:02:03", GameUtil.HoursText(Seconds));
        Assert.Equal("02:03", GameUtil.MinutesText(Seconds));
    }

    [Fact]
    public void Searching_and_switching_a_tree_reach_its_hidden_members()
    {
        var deep = new SceneObject("Wanted");
        // Three objects bear the name. The search must pass over the root itself and go down into
        // the hidden branch before it reaches the visible sibling.
        var root = new SceneObject("Wanted", new SceneObject("Branch", deep.Hidden()).Hidden(), new SceneObject("Wanted"));

        Assert.Same(deep, root.FirstChildOrDefault(member => member.Name == "Wanted"));

        root.SetActiveRecursively(true);
        Assert.Contains(deep, root.Tree());
    }

    [Fact]
    public void Setting_one_axis_keeps_the_others()
    {
        var piece = new SceneObject("Piece") { LocalPosition = new Vector3(1, 2, 3), LocalScale = new Vector3(4, 5, 6) }
            .Attach(new SortGroup());

        // The setters are called on the attached component but change the object that owns it.
        piece.SetLocalPositionY(7);
        piece.SetScaleX(8);

        Assert.Equal((new Vector3(1, 7, 3), new Vector3(8, 5, 6)), (piece.Owner.LocalPosition, piece.Owner.LocalScale));
    }

    [Fact]
    public void Renewing_a_source_cancels_only_what_ran_before()
    {
        CancellationTokenSource? source = null;
        var (first, second) = (UtilExtension.Renew(ref source), UtilExtension.Renew(ref source));
        Assert.Equal((true, false), (first.IsCancellationRequested, second.IsCancellationRequested));

        UtilExtension.Discard(ref source);
        // The second call finds the source already discarded and must do no harm.
        UtilExtension.Discard(ref source);
        Assert.True(second.IsCancellationRequested);
    }
}
