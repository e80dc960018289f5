namespace Varok.Engine.Animation;

/// <summary>Code that belongs to a state of an <see cref="AnimationSet"/>.</summary>
public abstract class StateBehaviour
{
    public virtual void StateEntered(Animator animator)
    {
    }
}
