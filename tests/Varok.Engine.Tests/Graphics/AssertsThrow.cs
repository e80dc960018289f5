/*
 * Replaces the process-wide trace listeners with one that throws when an assertion fails, and puts
 * the former ones back on Dispose. Caught turns that exception into true, so it needs a living
 * instance around it.
 */
using System.Diagnostics;

namespace Varok.Engine.Tests.Graphics;

/// <summary>While it lives, a failed debug assertion throws, rather than ending the process.</summary>
internal sealed class AssertsThrow : IDisposable
{
    private readonly TraceListener[] before;

    public AssertsThrow()
    {
        // A copy, since clearing the live collection would otherwise lose the listeners to
        // restore.
        before = [.. Trace.Listeners.Cast<TraceListener>()];
        Trace.Listeners.Clear();
        Trace.Listeners.Add(new Throwing());
    }

    /// <summary>Whether an assertion failed in the action.</summary>
    public static bool Caught(Action action)
    {
        // Exceptions other than a failed assertion pass through to the caller.
        try
        {
            action();
            return false;
        }
        catch (AssertionFailed)
        {
            return true;
        }
    }

    public void Dispose()
    {
        Trace.Listeners.Clear();
        Trace.Listeners.AddRange(before);
    }

    private sealed class AssertionFailed(string? message) : Exception(message);

    private sealed class Throwing : TraceListener
    {
        public override void Fail(string? message, string? detailMessage) => throw new AssertionFailed(message);

        public override void Write(string? message)
        {
        }

        public override void WriteLine(string? message)
        {
        }
    }
}
