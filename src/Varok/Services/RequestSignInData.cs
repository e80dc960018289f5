namespace Varok.Services;

/// <summary>The body of a sign-in request.</summary>
public sealed class RequestSignInData(string newUsername, string newPassword)
{
    public string username = newUsername;
    public string password = newPassword;
}
