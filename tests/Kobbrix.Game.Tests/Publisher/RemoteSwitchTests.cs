/*
 * Runs OrvTools' remote-switch request over real TLS on the loopback address. The constructor
 * starts a small server whose Serve loop records each request target and replies with whatever the
 * answer delegate returns; Rig points the tools at its port and gives them a getter that accepts
 * its certificate. A test sets answer before it sends a request, then checks the parsed HttpRes
 * and the recorded targets. xUnit makes a new instance per test case, so each case has its own
 * server, port and request list, closed by Dispose.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>The remote-switch request against a real HTTPS server on this machine, with a certificate made for the test.</summary>
[Collection("GameScene")]
public sealed class RemoteSwitchTests : IDisposable
{
    private readonly X509Certificate2 certificate = MakeCertificate();
    /// <summary>
    /// Port 0 lets the system choose a free port; the real number is known only after Start, which
    /// is why Port reads it from LocalEndpoint.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Filled by connection tasks on pool threads, so additions take a lock on the list.
    /// </summary>
    private readonly List<string> requests = new();
    /// <summary>
    /// Maps a request target to the reply body and a delay in milliseconds before it is sent.
    /// </summary>
    private Func<string, (string body, int delayMs)> answer = _ => ("{}", 0);
    private readonly CancellationTokenSource stop = new();

    public RemoteSwitchTests()
    {
        // Listening begins before the constructor returns, so a client can connect even if the
        // Serve task has not been scheduled yet.
        listener.Start();
        _ = Task.Run(Serve);
    }

    private int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    private static X509Certificate2 MakeCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var san = new SubjectAlternativeNameBuilder();
        // The client connects by IP address, so the address is named in the certificate's
        // alternative names.
        san.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(san.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddHours(1));
        // Exporting to PFX and loading it back gives a certificate that carries its own private
        // key and outlives the two objects disposed here. The server side of the handshake needs
        // that key.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            // Each connection gets its own task, so a delayed answer does not keep the next client
            // from being accepted.
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        using var ssl = new SslStream(client.GetStream());
                        await ssl.AuthenticateAsServerAsync(certificate);
                        var reader = new StreamReader(ssl, Encoding.ASCII);
                        var first = await reader.ReadLineAsync() ?? "";
                        // Reads past the headers up to the blank line that ends them; a GET has no
                        // body to read after it.
                        while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
                        // The request line looks like "GET /path HTTP/1.1", so the second word is
                        // the path with its query, still escaped as it was sent.
                        var target = first.Split(' ')[1];
                        lock (requests) requests.Add(target);
                        var (body, delay) = answer(target);
                        if (delay > 0) await Task.Delay(delay, stop.Token);
                        // Content-Length counts bytes, not characters, so the body is encoded
                        // before the header is written.
                        var bytes = Encoding.UTF8.GetBytes(body);
                        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
                        await ssl.WriteAsync(head);
                        await ssl.WriteAsync(bytes);
                    }
                    catch (Exception) { }
                }
            });
        }
    }

    /// <summary>An HTTPS GET that trusts exactly the test's certificate, with the same bounds as the desktop's.</summary>
    private sealed class PinnedGetter(X509Certificate2 trusted) : IHttpGetter
    {
        /// <summary>
        /// The client's own timeout is off because Get bounds each call with its token. Replies are
        /// buffered up to 1 &lt;&lt; 20 = 1,048,576 bytes, and a longer one fails the request. The
        /// callback compares certificate hashes and ignores chain errors, which a self-signed
        /// certificate would otherwise raise.
        /// </summary>
        private readonly HttpClient client = new(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, cert, _, _) => cert != null && cert.GetCertHashString() == trusted.GetCertHashString() },
        }) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = 1 << 20 };

        public HttpGetResult Get(string url, TimeSpan timeout)
        {
            if (!HttpsGetter.IsHttps(url)) return HttpGetResult.Failure("https only");
            try
            {
                using var cancel = new CancellationTokenSource(timeout);
                using var response = client.Send(new HttpRequestMessage(HttpMethod.Get, url), cancel.Token);
                return HttpGetResult.Success(new StreamReader(response.Content.ReadAsStream(cancel.Token)).ReadToEnd(), (int)response.StatusCode);
            }
            catch (Exception e) when (e is OperationCanceledException or HttpRequestException or IOException)
            {
                return HttpGetResult.Failure(e.Message);
            }
        }
    }

    private (AdRig rig, OrvTools tools) Rig()
    {
        var rig = new AdRig(Channel.OPPO);
        var tools = rig.manager.Tools!;
        // The host carries the port but no scheme, the form SwitchAddress expects.
        tools.serverHost = $"127.0.0.1:{Port}";
        tools.http = new PinnedGetter(certificate);
        return (rig, tools);
    }


    [Fact]
    public void A_good_reply_is_read_and_the_id_reaches_the_server_escaped()
    {
        var (rig, tools) = Rig();
        answer = _ => ("{\"code\":200,\"error\":\"\",\"data\":{\"id\":\"7\",\"switch\":\"1\",\"rate\":0.5,\"is_free\":1,\"ad_area\":\"cn\"}}", 0);
        var res = tools.Request("kob&x=1");
        Assert.NotNull(res);
        Assert.Equal(200, res.code);
        Assert.Equal("1", res.data.@switch);
        Assert.Equal(0.5f, res.data.rate);
        Assert.Equal(1, res.data.is_free);
        Assert.Equal("/index.php/getNewSwitch?id=kob%26x%3D1value=3", Assert.Single(requests));
    }

    /// <summary>
    /// The cases are plain text, an array where an object belongs, a word for a number, an object
    /// for a number, and 1e40, which overflows an integer. The request count of one shows that the
    /// server was reached, so null comes from the reply and not from a failed connection.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"code\":\"many\"}")]
    [InlineData("{\"code\":1,\"data\":{\"rate\":{}}}")]
    [InlineData("{\"code\":1e40}")]
    public void A_bad_reply_is_ignored(string body)
    {
        var (rig, tools) = Rig();
        answer = _ => (body, 0);
        Assert.Null(tools.Request("kobbrix"));
        Assert.Single(requests);
    }

    [Fact]
    public void An_oversized_reply_is_ignored()
    {
        var (rig, tools) = Rig();
        // The text around the filler makes this valid JSON 21 characters longer than MaxLength, so
        // its length is the only reason to refuse it.
        answer = _ => ("{\"code\":1,\"error\":\"" + new string('x', HttpRes.MaxLength) + "\"}", 0);
        Assert.Null(tools.Request("kobbrix"));
    }

    [Fact]
    public void A_slow_server_never_holds_a_frame_and_the_answer_arrives_on_the_main_thread()
    {
        var (rig, tools) = Rig();
        // The 1.5 s delay is far longer than one frame, so a request that blocked would already
        // have arrived by the first check.
        answer = _ => ("{\"code\":3}", 1500);
        HttpRes? got = null;
        bool arrived = false;
        int mainThread = Environment.CurrentManagedThreadId, deliveredOn = -1;
        tools.RequestInBackground("kobbrix", r => { got = r; arrived = true; deliveredOn = Environment.CurrentManagedThreadId; });
        rig.world.Step(1f / 60);
        Assert.False(arrived);
        // Delivery happens inside Step, so the world has to be stepped while waiting; after ten
        // seconds the wait gives up and the test fails.
        Assert.True(SpinWait.SpinUntil(() => { rig.world.Step(1f / 60); return arrived; }, 10_000));
        Assert.Equal(3, got!.code);
        Assert.Equal(mainThread, deliveredOn);
    }

    /// <summary>
    /// Both the direct and the background request must stop before the HTTP service, whose recorded
    /// list stays empty.
    /// </summary>
    [Fact]
    public void Without_a_host_no_request_is_made()
    {
        var rig = new AdRig(Channel.OPPO);
        var canned = (CannedHttpGetter)rig.world.Services.Http;
        Assert.Null(OrvGlobal.GetServeData("kobbrix"));
        rig.manager.Tools!.RequestInBackground("kobbrix", _ => { });
        Assert.Empty(canned.Requests);
    }

    public void Dispose()
    {
        // Cancelling first ends the pending accept and any delayed answer; the certificate goes
        // last because connections use it.
        stop.Cancel();
        listener.Stop();
        certificate.Dispose();
    }
}
