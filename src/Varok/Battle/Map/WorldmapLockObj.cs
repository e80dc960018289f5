namespace Varok.Battle.Map;

/// <summary>A cover over a part of the map that lifts when its countdown ends.</summary>
public sealed class WorldmapLockObj : SignUpCountdown
{
    public void WaitForUnlock() => StartCountdown();

    protected override void OnTimeUp() => this.SetActive(false);
}
