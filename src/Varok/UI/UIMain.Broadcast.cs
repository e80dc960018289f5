namespace Varok.UI;

// Notices to the whole interface.
public sealed partial class UIMain : SingletonMono<UIMain>
{
    /// <summary>Calls the method of that name on every behaviour of the interface that has one.</summary>
    public void Broadcast(string funcName) => Owner.Broadcast(funcName);
}
