namespace Varok.Battle.Units;

// Being hit: the flash, the knock-back and death.
public abstract partial class MBaseObj
{
    private const float FlashSeconds = 0.1f;
    private const float ImpulseMilliseconds = 30;
    private const float GlideArrivalDistance = 0.1f;

    /// <summary>The knock-back curve is run through at this multiple of game time.</summary>
    private const float GlideRate = 2;

    private const float MoveToRate = 10;

    private SpriteView[] spriteRenderers = [];
    private SKColor[] originColorLists = [];
    private CancellationTokenSource? cts;
    private CancellationTokenSource? flashCts;

    private Action EndFlashAction => field ??= EndFlash;

    /// <summary>Reacts to a hit that the unit survived. The knock-back is in tenths of a world unit.</summary>
    public virtual void GetAttacked(Vector3 attackerPos, int knockBack)
    {
        ShowCanvas();
        DoFlashEffect();
        UpdateHPBar();
        KnockBack2(attackerPos, knockBack);
        SoundManager.Instance.Play("Sfx/Sfx_001", SoundType.Effect, 1);
    }

    public virtual void GetKilled() => deadAction?.Invoke();

    public void DoFlashEffect()
    {
        var looks = MResourceManager.Instance;
        foreach (var sprite in spriteRenderers)
            (sprite.Material, sprite.Colour) = (looks.FlashMaterial, looks.FlashColor);
        Wait.Then(FlashSeconds, EndFlashAction, UtilExtension.Renew(ref flashCts));
    }

    /// <summary>Glides away from the attacker along the knock-back curve, with the agent off meanwhile.</summary>
    public void KnockBack2(Vector3 attackerPos, int knockBack)
    {
        rigidBody2d?.Velocity = Vector2.Zero;

        // A splash can kill a unit before the projectile's own hit arrives, and the dead do not glide.
        if (knockBack == 0 || rigidBody2d is null || !IsRunning)
        {
            EndGlide();
            return;
        }

        var target = Position + (Position - attackerPos).Normalised() * (knockBack * TableUnit);
        Glide(rigidBody2d, Position, target, UtilExtension.Renew(ref cts)).Forget();
    }

    /// <summary>A knock-back by a short push instead of a glide.</summary>
    public async Task KnockBack(Vector3 attackerPos, int knockBack)
    {
        var token = UtilExtension.Renew(ref cts);
        EnableAgent(false);
        rigidBody2d?.Velocity = Vector2.Zero;
        rigidBody2d?.AddImpulse((Position - attackerPos).Normalised().XY() * knockBack);
        await Wait.Milliseconds(ImpulseMilliseconds, token);
        EnableAgent(true);
        rigidBody2d?.Velocity = Vector2.Zero;
    }

    /// <summary>Eases to a point, through whatever is in the way.</summary>
    public async Task MoveTo(Vector3 targetPos)
    {
        var token = UtilExtension.Renew(ref cts);
        while (Plane2.Distance(Position, targetPos) > GlideArrivalDistance)
        {
            Position = Vector3.Lerp(Position, targetPos, Easing.Clamp01(Time.Delta * MoveToRate));
            await Wait.PhysicsStep(token);
        }

        EndGlide();
    }

    private void EndFlash()
    {
        var material = MResourceManager.Instance.SpriteDefaultMaterial;
        for (var i = 0; i < spriteRenderers.Length; i++)
            (spriteRenderers[i].Material, spriteRenderers[i].Colour) = (material, originColorLists[i]);
    }

    private void EndGlide()
    {
        cts?.Cancel();
        EnableAgent(true);
    }

    private async Task Glide(Body body, Vector3 start, Vector3 target, CancellationToken token)
    {
        var curve = MResourceManager.Instance.KnockBackCurve;
        EnableAgent(false);

        // A wall can keep the unit from ever arriving, so the end of the curve ends the glide too.
        for (var t = 0f; t < curve.Duration && Vector3.Distance(Position, target) > GlideArrivalDistance;)
        {
            t += GlideRate * Time.Delta;

            // Glides are cut short with nearly every hit, which is too often to throw for.
            await Wait.NextFrame();
            if (token.IsCancellationRequested)
                return;
            body.MoveTo(Vector3.Lerp(start, target, Easing.Clamp01(curve.Evaluate(t))).XY());
        }

        body.MoveTo(target.XY());
        body.Velocity = Vector2.Zero;
        EnableAgent(true);
    }
}
