using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Zemora.Desktop;

/// <summary>
/// A name on this computer that only one copy of the game on a data folder can hold, and that no file stands for: removing
/// the folder, or making it again, leaves it held until the copy ends. A second copy that finds it held connects to it, which
/// asks the first to come forward. Only on Linux, whose sockets can have such names.
/// </summary>
internal sealed partial class CopySocket : IDisposable
{
    private const int SOL_SOCKET = 1, SO_PEERCRED = 17, ERROR_PAUSE_MILLISECONDS = 100;

    private readonly Socket m_socket;
    private readonly Thread m_listener;
    private volatile bool m_isClosing;

    private CopySocket(Socket socket, Action asked)
    {
        m_socket = socket;
        m_listener = new Thread(() => listen(asked)) { IsBackground = true, Name = "Second copies" };
        m_listener.Start();
    }

    public static bool isAvailable => OperatingSystem.IsLinux();

    public enum eClaim { Held, HeldByAnother, Unavailable }

    /// <summary>Takes the name of the folder for this copy, or asks the copy that has it to come forward.</summary>
    /// <param name="asked">Called on another thread each time a second copy of the player's own asks for this one.</param>
    /// <param name="reason">Why the name could not be had, for the log.</param>
    public static CopySocket? tryClaim(string folder, Action asked, out eClaim claim, out string reason)
    {
        var name = new UnixDomainSocketEndPoint(nameOf(folder));
        Socket? socket = null;
        try
        {
            socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Bind(name);
            socket.Listen();
            (claim, reason) = (eClaim.Held, "");
            return new CopySocket(socket, asked);
        }
        catch (SocketException bound) when (bound.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            socket?.Dispose();
            (claim, reason) = isOwnCopyAt(name, out string why) ? (eClaim.HeldByAnother, "") : (eClaim.Unavailable, why);
            return null;
        }
        catch (SocketException error)
        {
            // A system that gives the game no socket, as a sandbox may, leaves the folder's own lock to keep others out.
            socket?.Dispose();
            (claim, reason) = (eClaim.Unavailable, error.Message);
            return null;
        }
    }

    public void Dispose()
    {
        m_isClosing = true;
        m_socket.Dispose();
        m_listener.Join();
    }

    // The name stands for the folder, however its path is spelled (through a link too), and the player's account, and is
    // short enough for any path.
    private static string nameOf(string folder)
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(resolved(folder)));
        return FormattableString.Invariant($"\0SolitaireZemora/{geteuid()}/{Convert.ToHexStringLower(hash)}");
    }

    // Connecting is the request to come forward. Anyone on the computer could hold such a name, so only a copy of the
    // player's own account counts as the game: one of another account keeps nobody from playing.
    private static bool isOwnCopyAt(UnixDomainSocketEndPoint name, out string reason)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(name);
            bool isOwn = peerAccount(socket) == geteuid();
            reason = isOwn ? "" : "another account holds the name of this data folder";
            return isOwn;
        }
        catch (SocketException error)
        {
            reason = error.Message;
            return false;
        }
    }

    private void listen(Action asked)
    {
        while (!m_isClosing)
        {
            try
            {
                using var caller = m_socket.Accept();
                if (peerAccount(caller) == geteuid())
                    asked();
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // Closing the socket is what ends the watch; a caller that went away at once asked for nothing. A system
                // short of something for a while is not asked again at once.
                if (!m_isClosing)
                    Thread.Sleep(ERROR_PAUSE_MILLISECONDS);
            }
        }
    }

    // The account of the process at the other end, as the system vouches for it: a process id, an account and a group.
    private static uint peerAccount(Socket socket)
    {
        byte[] credentials = new byte[12];
        socket.GetRawSocketOption(SOL_SOCKET, SO_PEERCRED, credentials);
        return BitConverter.ToUInt32(credentials, 4);
    }

    // The path with every link in it followed; the path as it is written when the system cannot say.
    private static string resolved(string folder)
    {
        nint found = realpath(Path.GetFullPath(folder), 0);
        if (found == 0)
            return Path.GetFullPath(folder);
        try
        {
            return Marshal.PtrToStringUTF8(found) ?? Path.GetFullPath(folder);
        }
        finally
        {
            free(found);
        }
    }

    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint realpath(string path, nint resolved);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void free(nint memory);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint geteuid();
}
