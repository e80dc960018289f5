using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Varok.Desktop.Windowing;

/// <summary>
/// X11 reports each button event twice, from the device and from the pointer it drives. A click-to-focus window manager holds
/// the pointer's copies back for a moment, and SDL then takes a quick click, such as a tap on a touchpad, for two. This drops
/// the copies, which carry the same time on the server's clock.
/// </summary>
internal static unsafe class X11ClickFilter
{
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    /// <summary>Higher numbers are the wheel, whose copies SDL drops itself.</summary>
    private const int RightButton = 3;

    private static readonly Dictionary<(int Kind, int Button), nuint> LastTimes = [];

    public static void Install()
    {
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetX11EventHook(&Accept, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Accept(nint userData, nint xEvent)
    {
        var cookie = (Cookie*)xEvent;
        if (cookie->Header is not { Type: GenericEvent, Kind: ButtonPress or ButtonRelease } || cookie->Data == 0)
            return true;

        var input = (DeviceEvent*)cookie->Data;
        var key = (input->Header.Kind, input->Button);
        var isCopy = input->Button <= RightButton && LastTimes.GetValueOrDefault(key) == input->Time;
        LastTimes[key] = input->Time;
        return !isCopy;
    }

    // The layouts of XGenericEvent, XGenericEventCookie and the start of XIDeviceEvent.
    private readonly record struct Header(int Type, nuint Serial, int WasSent, nint Display, int Extension, int Kind);

    private readonly record struct Cookie(Header Header, uint Id, nint Data);

    private readonly record struct DeviceEvent(Header Header, nuint Time, int Device, int Source, int Button);
}
