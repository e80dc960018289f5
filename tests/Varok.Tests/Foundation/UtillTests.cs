/*
 * Covers the static helpers for text, numbers, files, pointer hits and copying, along with the
 * JSON form of SerializableDictionary. Pure conversions are checked directly. Tests that touch the
 * disk, the scene or the log first create a HeadlessHost, whose data folder and problem list they
 * use, and the deep copy test takes its data from a SmallWorld.
 */
using System.Text.Json;
using Varok.Tests.Data;

namespace Varok.Tests.Foundation;

public sealed class UtillTests
{
    /// <summary>
    /// Exactly 86400 seconds still reads as 24 hours. One second more switches to the day form, and
    /// a negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(86400, "24:00:00")]
    [InlineData(86401, "1D 00:00:01")]
    public void Countdowns_show_days_only_beyond_a_whole_one(int seconds, string text) =>
        Assert.Equal(text, Utill.ConvertSecToLimitedTime(seconds));

    [Fact]
    public void Numbers_dates_and_names_convert()
    {
        Assert.Equal("-1,234,567", Utill.IntConvertCommaString(-1234567));
        Assert.Equal(-1234567, Utill.CommaStringConvertInt("-1,234,567"));
        // 1.9 seconds past the epoch gives 1, because the fraction is dropped and not rounded.
        Assert.Equal(1, Utill.ConvertToUnitxTimeStamp(new DateTime(1970, 1, 1, 0, 0, 1, 900, DateTimeKind.Local)));
        // Enum.Parse would accept a number in text form, so the helper has to refuse it itself.
        Assert.Throws<ArgumentException>(() => Utill.StirngToEnum<LANGUAGE_TYPE>("2"));
        Assert.Equal("{\"data\":[1,2]}", JsonHelper.ToJson(JsonHelper.FromJson<int>("{ \"data\": [1, 2] }")));
    }

    [Fact]
    public void Any_text_survives_scrambling_and_the_disk()
    {
        // Korean letters, a surrogate pair and a line break must come back unchanged from both the
        // scrambling and the file encoding.
        const string Text = Settings.SaveKey + " 마왕 \U0001F480\r\n";
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, "text");

        Assert.Null(Utill.LoadFromFile(path));
        Utill.SaveFile(path, Utill.EncryptXOR(Text));

        // The same method scrambles and restores: applying it a second time gives the text back.
        Assert.Equal(Text, Utill.EncryptXOR(host.Finish(Utill.LoadFromFileAsync(path))));
        Assert.Null(Utill.EncryptXOR(""));
    }

    [Fact]
    public void Background_writes_land_in_order_and_a_failed_one_is_only_logged()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, "text");

        Utill.SaveFileAsync(path, "first");
        Utill.SaveFileAsync(path, "second");
        Utill.SaveFileAsync(Path.Combine(host.DataFolder, "no such folder", "text"), "lost");
        // The failing write is queued last, so once its problem is logged the two earlier ones are
        // taken to be on disk.
        host.Finish(Wait.Until(() => host.Problems.Count > 0));

        Assert.Equal("second", Utill.LoadFromFile(path));
        Assert.Contains("no such folder", Assert.Single(host.Problems));
    }

    [Fact]
    public void The_pointer_hits_the_collider_with_the_greatest_z()
    {
        using var host = new HeadlessHost();
        Scene.Add(new SceneObject("Camera").With(new Camera()));
        // The greatest z is added second, so neither the first nor the last collider added can win
        // by its position in the order.
        foreach (var z in (int[])[1, 3, 2])
            Scene.Add(new SceneObject($"At {z}") { LocalPosition = new Vector3(0, 0, z) }.With(new CircleCollider()));

        host.Click(Display.Size / 2);
        Assert.Equal("At 3", Utill.Get2DHitObject()?.Collider.Owner.Name);
        // A point by the corner of the screen lies outside the three circles, so there is no hit.
        host.Click(Vector2.One);
        Assert.Null(Utill.Get2DHitObject());
    }

    [Fact]
    public void A_stored_dictionary_forgives_spare_values_but_not_spare_keys()
    {
        using var host = new HeadlessHost();

        Assert.Equal([7, 8], Read("{\"keys\":[1,2],\"values\":[7,8,9]}").Values);
        // The spare value 9 above was ignored, but here key 3 has no value to go with it, so
        // reading throws.
        Assert.Throws<JsonException>(() => Read("{\"keys\":[1,2,3],\"values\":[7,8]}"));
        Assert.Equal(["Error Occured", "Error Occured"], host.Problems);

        static SerializableDictionary<int, int> Read(string json) => FieldJson.Read<SerializableDictionary<int, int>>(json);
    }

    [Fact]
    public void A_deep_copy_is_equal_and_shares_nothing()
    {
        using var world = new SmallWorld();
        var original = world.Start().LocalData;
        var before = FieldJson.Write(original);

        var copy = Utill.DeepCopy(original);
        Assert.Equal(before, FieldJson.Write(copy));
        // One change goes to a nested entry and one to a wrapped value. A shallow copy would share
        // these objects and alter the original's JSON.
        copy.HeroDataDic[1000].count++;
        copy.Gold.Value++;

        Assert.Equal(before, FieldJson.Write(original));
    }
}
