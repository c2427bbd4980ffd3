using System.Net;
using System.Net.Sockets;

namespace Cordon.Playtest;

/// <summary>
/// A web server on this machine that answers every request with "not found", which still counts as being online.
/// </summary>
public sealed class LoopbackPage : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    /// <param name="answers">False for one that takes connections and then says nothing.</param>
    public LoopbackPage(bool answers = true)
    {
        listener.Start();
        if (answers)
        {
            new Thread(Serve) { IsBackground = true }.Start();
        }
    }

    public string Address => $"http://{listener.LocalEndpoint}/";

    public void Dispose() => listener.Dispose();

    private void Serve()
    {
        try
        {
            while (true)
            {
                using Socket visitor = listener.AcceptSocket();
                _ = visitor.Receive(new byte[4096]);
                visitor.Send("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8);
            }
        }
        catch (Exception stopped) when (stopped is SocketException or InvalidOperationException)
        {
            // The listener has been disposed of.
        }
    }
}
