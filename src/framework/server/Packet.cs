namespace Tavlib;

/// <summary>The base of requests and replies.</summary>
public class Packet
{
    /// <summary>The protocol id; 0 is never a valid one.</summary>
    public int pid;

    public int protocol { get => pid; set => pid = value; }
}

/// <summary>A request.</summary>
public class C2S : Packet
{
    /// <summary>Processed inside the request call; otherwise it waits its turn, one request a frame.</summary>
    public bool isImmediatelyRequest = true;
}

/// <summary>A reply. A failure may come as this bare class, so test <see cref="isSuccess"/> before casting.</summary>
public class S2C : Packet
{
    public int error;

    /// <summary>The error is an expected shortage rather than a fault, and is logged as a warning.</summary>
    public bool isWarning;

    public bool isSuccess => error == 0;

    public static S2C createError(int error, bool isWarning = false) => new() { error = error, isWarning = isWarning };
}
