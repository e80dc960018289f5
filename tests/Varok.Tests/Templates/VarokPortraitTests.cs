/*
 * Sets two triggers on a portrait before a frame can run, steps two frames, and checks that the
 * later mood's face is the one found.
 */
namespace Varok.Tests.Templates;

public class VarokPortraitTests
{
    [Theory]
    [InlineData("Happy")]
    [InlineData("Angry")]
    public void A_mood_set_just_after_idle_is_not_swallowed(string mood)
    {
        using var host = new HeadlessHost();
        var portrait = VarokPortrait.Create(1);
        Scene.Add(portrait.Owner);

        portrait.SetTrigger("Idle");
        portrait.SetTrigger(mood);
        host.Step(2);

        Assert.Equal([$"face{mood}"], portrait.Owner.Tree().Select(part => part.Name).Where(name => name.StartsWith("face")));
    }
}
