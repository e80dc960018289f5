namespace Varok.UI;

/// <summary>The top of the interface. It shows damage numbers in the world and carries notices to everything below it.</summary>
public sealed class UIMain : SingletonMono<UIMain>
{
    public required Template uiDamageTextPref { get; init; }
    public required UiCanvas worldCanvas { get; init; }

    public void ShowDamageText(float _x, float _y, int _damage) =>
        Pool.Spawn<UIDamageText>(uiDamageTextPref, worldCanvas.Owner, new Vector3(_x, _y, 0)).SetData(_damage);

    /// <summary>Calls the method of that name on every behaviour of the interface that has one.</summary>
    public void Broadcast(string funcName) => Owner.Broadcast(funcName);

    /// <summary>Places a rectangle of the interface over a point of the world.</summary>
    public void SetUIWorldPosToCameraPos(UiRect _ui, float _x, float _y)
    {
        var canvasRect = worldCanvas.Owner.Get<UiRect>();
        _ui.Offset = worldCanvas.WorldCamera.WorldToViewport(new Vector3(_x, _y, 0)) * canvasRect.Size - canvasRect.SizeDelta / 2;
    }

    protected override void DrawOverlay()
    {
        (Overlay.Colour, Overlay.Matrix) = (SKColors.Red, Owner.LocalToWorld);
        Overlay.Polygon(MCameraManager.Instance.GetBoundary());
    }
}
