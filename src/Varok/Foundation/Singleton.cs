namespace Varok.Foundation;

/// <summary>Base of the managers that are plain objects, made on first use.</summary>
public class Singleton<T> where T : Singleton<T>, new()
{
    private static T? instnace;

    static Singleton() => GlobalState.OnReset(() => instnace = null);

    public static T Instance
    {
        get
        {
            if (instnace is null)
            {
                instnace = new T();
                instnace.init();
            }

            return instnace;
        }
    }

    /// <summary>Runs once, when <see cref="Instance"/> already gives this object.</summary>
    protected virtual void init()
    {
    }
}
