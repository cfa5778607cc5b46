namespace Tavlib;

/// <summary>The handler of one kind of request.</summary>
public abstract class Protocol
{
    public abstract S2C process(C2S c2s);

    public virtual T fromJson<T>(string packet) => Json.read<T>(packet);
}
