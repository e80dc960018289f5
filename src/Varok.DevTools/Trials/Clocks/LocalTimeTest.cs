using System.Globalization;

namespace Varok.DevTools.Trials.Clocks;

/// <summary>Asks the time server for the date, and logs how long it is until the next local midnight.</summary>
public sealed class LocalTimeTest : Behaviour
{
    protected override void FirstFrame() => CheckTime().Forget();

    private static async Task CheckTime()
    {
        // A failed request has logged its error already.
        var text = await NetworkManager.GetNetworkTime();
        if (text == "")
            return;

        Log.Info("date " + text);
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date))
        {
            Log.Error("The time server sent no usable date.");
            return;
        }

        var now = TimeZoneInfo.ConvertTime(date, Host.Current.Clock.TimeZone).DateTime;
        var midnight = now.Date.AddDays(1);
        Log.Info($"Korea {now:s}");
        Log.Info($"Korea midnight {midnight:s}");
        Log.Info($"time left {midnight - now}");
    }
}
