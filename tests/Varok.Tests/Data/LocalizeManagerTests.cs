/*
 * Checks which language the game picks and which text it shows for a key. The choice falls during
 * SmallWorld.Start, by a usable stored preference or else by the device's language. Texts are then
 * asked for directly, by enum value or through a Localize component on a label. The small table
 * has only Korean, English and Japanese columns.
 */
namespace Varok.Tests.Data;

public sealed class LocalizeManagerTests
{
    /// <summary>
    /// A language without a column shows English. The script outranks the region, so zh-Hans-HK is
    /// CN, and pt, which has no language of its own here, falls to KO.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", LANGUAGE_TYPE.KO, "안녕")]
    [InlineData("ja", LANGUAGE_TYPE.JP, "やあ")]
    [InlineData("fr-CA", LANGUAGE_TYPE.FR, "Hello")]
    [InlineData("zh-Hans-HK", LANGUAGE_TYPE.CN, "Hello")]
    [InlineData("zh-TW", LANGUAGE_TYPE.TW, "Hello")]
    [InlineData("C.UTF-8", LANGUAGE_TYPE.EN, "Hello")]
    [InlineData("pt-BR", LANGUAGE_TYPE.KO, "안녕")]
    public void Without_a_usable_preference_the_device_decides(string device, LANGUAGE_TYPE language, string hello)
    {
        using var world = new SmallWorld { Language = device };
        Preferences.SetString("Language", "8");
        world.Start();

        Assert.Equal((language, hello), (LocalizeManager.Instance.Language, LocalizeManager.Instance.GetLocalString("hello")));
    }

    [Fact]
    public void A_chosen_language_outlives_a_restart_and_borrows_no_text_from_another()
    {
        using var world = new SmallWorld();
        world.Start();
        LocalizeManager.Instance.Language = LANGUAGE_TYPE.JP;
        world.Start();

        Assert.Equal("レア", RARITY_TYPE.RARE.GetEnumLocalization());
        // The JP column exists but this cell is missing: the result is an empty text, not the
        // Korean one, and no problem is logged.
        Assert.Equal("", LocalizeManager.Instance.GetLocalString("half"));
        Assert.Equal("unknown", LocalizeManager.Instance.GetLocalString("unknown"));
        Assert.Equal(["table doesnt contain id unknown"], world.Problems);
    }

    [Fact]
    public void A_label_whose_text_is_empty_shows_its_key_and_says_so()
    {
        using var world = new SmallWorld();
        world.Start();
        var label = Kit.Text("", 32, 200);

        Scene.Add(label.Owner.With(new Localize { key = "half" }));
        // A step lets the added component run before the label is read.
        world.Step();

        Assert.Equal("half", label.Text);
        Assert.Equal(["there is no key half"], world.Problems);
    }
}
