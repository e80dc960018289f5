namespace Varok.Services;

/// <summary>Tries a sign-in against the JSON server.</summary>
public sealed class NetworkTest : Behaviour
{
    public async Task Login(RequestSignInData data)
    {
        var user = await NetworkManager.SendToServer<UserInfo>("/login", SENDTYPE.POST, FieldJson.Write(data));
        Log.Info(user?.ToString() ?? "The sign-in failed.");
    }
}
