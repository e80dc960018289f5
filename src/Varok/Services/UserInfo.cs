namespace Varok.Services;

/// <summary>The reply to a sign-in request.</summary>
public sealed class UserInfo
{
    public string? token;
    public string? username;
    public string? name;

    /// <summary>Leaves the token out, since this text goes to the log.</summary>
    public override string ToString() => $"{nameof(UserInfo)} {username} ({name})";
}
