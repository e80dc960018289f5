/*
 * Defines an option whose own parser turns the text into a Uri and reports an unusable address as
 * a parse error instead of throwing.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Varok.Desktop;

/// <summary>The option "--time-server", which takes a web address.</summary>
public sealed class TimeServerOption : Option<Uri?>
{
    public TimeServerOption() : base("--time-server")
    {
        HelpName = "URL";
        Description = $"The web server whose Date header sets the game's clock. Default: {Settings.DefaultTimeServer}";
        CustomParser = ParseWebAddress;
    }

    private static Uri? ParseWebAddress(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // An ftp address is absolute too, so the scheme needs its own test. Uri lower-cases the
        // scheme, so "HTTP" passes.
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            argument.AddError($"--time-server needs an http or https address, not '{text}'.");
        return address;
    }
}
