namespace Varok.Foundation;

/// <summary>The payload of a message that carries two values.</summary>
public struct EventParm<T1, T2>(T1 arg1, T2 arg2)
{
    public T1 arg1 = arg1;
    public T2 arg2 = arg2;
}

/// <summary>The payload of a message that carries three values.</summary>
public struct EventParm<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3)
{
    public T1 arg1 = arg1;
    public T2 arg2 = arg2;
    public T3 arg3 = arg3;
}
