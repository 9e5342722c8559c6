/*
 * Clicks through the app's log mail export against an SMTP server on the loopback interface, then
 * checks both ends: the mails that the server queued and the lines that the app logged. Start
 * hands the app settings that lead it to that server, with one setting swapped for a failure case.
 * MailServer holds what the sides share, the Mails queue and the Admitting gate, and Office uses
 * them when the server asks it to check a login and then to store a mail. The server has to exist
 * before the app, whose settings need its port.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using MailKit.Security;
using MimeKit;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.Protocol;
using SmtpServer.Storage;
using Tarvello.DevTools;

namespace Tarvello.Tests.DevTools;

public sealed class LogMailTests
{
    private const string Password = "letters-in-a-row";
    /// <summary>
    /// Compared with whole log lines, so every letter and space counts, and the recipient in it has
    /// to match the one that Start sets.
    /// </summary>
    private const string Success = "Log Send To me@example.comteam@example.com  compoleted userState:Log message";

    [Fact]
    public void TheMailCarriesTheExportAndNoPassword()
    {
        using var server = new MailServer();
        using var app = Start(server.Port);
        Log.Info("worth reading: 特效");

        // Office queues a mail before it answers Ok, so once the app reports success the mail can
        // be looked for without another wait.
        app.Click("Mail Export").WaitUntil(() => app.LogLines.Contains(Success));

        var mail = Assert.Single(server.Mails);
        var attachment = (TextPart)Assert.Single(mail.Attachments);
        Assert.Equal(("QRV Log Mail", "DefaultLogName.txt"), (mail.Subject, attachment.FileName));
        Assert.Contains("[logs@example.com](https://example.com/in)", mail.TextBody);
        Assert.Contains("worth reading: 特效", attachment.Text);
        Assert.Equal("utf-8", attachment.ContentType.Charset);
        // The mail's own text is appended to the log lines so that one check covers both.
        Assert.DoesNotContain(app.LogLines.Append($"{mail}"), text => text.Contains(Password));
        // The mail above went out unencrypted, as the server offers no certificate by default;
        // this checks that a named host is given StartTls.
        Assert.Equal(SecureSocketOptions.StartTls, LogEmailSender.SecurityFor("mail.example.com"));
    }

    /// <summary>
    /// Each case breaks one thing: a blank or missing setting, a bad recipient, a password that
    /// Office refuses, a port other than the server's or an export path. The last setting is the
    /// default of Start and breaks nothing; there the error text "certificate" makes the server
    /// untrusted instead.
    /// </summary>
    [Theory]
    [InlineData("\"MailSenderPassword\": \"\"", "Mail is not set up")]
    [InlineData("\"MailToAccountList\": []", "Mail is not set up")]
    [InlineData("\"MailToAccountList\": [\"no address\"]", "[Log message]")]
    [InlineData("\"MailSenderPassword\": \"wrong\"", "[Log message]")]
    [InlineData("\"MailSMTPPort\": 1", "[Log message]")]
    [InlineData("\"ExportFileSavePath\": \"preferences.lock/log.txt\"", "could not be exported")]
    [InlineData("\"PageLength\": 100", "certificate")]
    public void AFailureIsLoggedAndNothingIsSent(string setting, string error)
    {
        using var server = new MailServer(untrusted: error == "certificate");
        using var app = Start(server.Port, setting).ExpectError(error);

        // Waits for the work to end, not for the success line, which must not come here.
        app.Click("Mail Export").WaitUntil(() => !app.Runtime.IsBusy);

        Assert.Empty(server.Mails);
        Assert.DoesNotContain(Success, app.LogLines);
    }

    /// <summary>
    /// The first mail is held at its login when the second click comes. Cancelling leaves none
    /// sent; exporting again cancels the first and sends the second, hence 0 and 1. Both cases log
    /// the cancellation.
    /// </summary>
    [Theory]
    [InlineData("Cancel Mail", 0)]
    [InlineData("Mail Export", 1)]
    public void AMailUnderWayGivesWay(string button, int sent)
    {
        using var server = new MailServer();
        using var app = Start(server.Port).ExpectError("[Log message] Send canceled.");
        // Closed before the click, or the first login could pass before the second button is
        // pressed.
        server.Admitting.Reset();

        app.Click("Mail Export").Click(button);
        server.Admitting.Set();
        app.WaitUntil(() => !app.Runtime.IsBusy);

        Assert.Equal((sent, sent), (server.Mails.Count, app.LogLines.Count(line => line == Success)));
    }

    /// <summary>
    /// The change is one "name": value pair with a single colon, since only the first two pieces of
    /// the split are used; a value holding a colon would be cut short.
    /// </summary>
    private static TestApp Start(int port, string change = "\"PageLength\": 100")
    {
        // Keys and values are kept as raw JSON, quotes included. The change comes last, so its
        // indexer entry overwrites an earlier one of the same name or adds a new one.
        Dictionary<string, string> members = new()
        {
            ["\"MailSMTPClient\""] = "\"127.0.0.1\"",
            ["\"MailSMTPPort\""] = $"{port}",
            ["\"MailSenderAccount\""] = "\"me@example.com\"",
            ["\"MailSenderPassword\""] = $"\"{Password}\"",
            ["\"MailToAccountList\""] = "[\"team@example.com\"]",
            ["\"MailLogBoxAccount\""] = "\"logs@example.com\"",
            ["\"MailLogBoxLoginPage\""] = "\"https://example.com/in\"",
            [change.Split(':')[0]] = change.Split(':')[1],
        };
        var section = string.Join(',', members.Select(member => $"{member.Key}:{member.Value}"));
        return ConsoleApp.Start($"{{{section}}}").OpenLog();
    }

    private sealed class MailServer : IDisposable
    {
        private const int BindAttempts = 10;

        private readonly CancellationTokenSource _stop = new();

        /// <param name="untrusted">Offers TLS with a certificate that nobody has signed.</param>
        public MailServer(bool untrusted = false)
        {
            // A test that runs beside this one may take the port between its finding and its binding.
            for (var attempt = 1; Listen(untrusted).Exception is { } fault; attempt++)
            {
                // Each attempt picks a new port; the tenth failure is thrown to the test.
                if (attempt == BindAttempts)
                    throw fault;
            }
        }

        public int Port { get; private set; }

        public ConcurrentQueue<MimeMessage> Mails { get; } = new();

        /// <summary>While this is reset, a login waits.</summary>
        public ManualResetEventSlim Admitting { get; } = new(initialState: true);

        /// <summary>
        /// Cancelling stops the server and also ends a login still waiting at Admitting, which gets
        /// a token from the server.
        /// </summary>
        public void Dispose() => _stop.Cancel();

        private Task Listen(bool untrusted)
        {
            // Port 0 lets the system choose a free port. The block closes the probe before the
            // server binds that same port.
            using (var probe = new TcpListener(IPAddress.Loopback, 0))
            {
                probe.Start();
                Port = ((IPEndPoint)probe.LocalEndpoint).Port;
            }

            var options = new SmtpServerOptionsBuilder().ServerName("localhost").Endpoint(endpoint =>
            {
                endpoint.Endpoint(new IPEndPoint(IPAddress.Loopback, Port));
                endpoint.AllowUnsecureAuthentication().AuthenticationRequired();
                if (untrusted)
                {
                    // Valid from yesterday to tomorrow, so that its dates are no reason to refuse
                    // it.
                    var request = new CertificateRequest("CN=localhost", ECDsa.Create(), HashAlgorithmName.SHA256);
                    endpoint.Certificate(
                        request.CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1)));
                }
            });
            var services = new SmtpServer.ComponentModel.ServiceProvider();
            // Office implements both interfaces, so the cast picks the role it is added for. Two
            // instances do no harm, as their state lives in the server.
            services.Add((IMessageStore)new Office(this));
            services.Add((IUserAuthenticator)new Office(this));
            return new SmtpServer.SmtpServer(options.Build(), services).StartAsync(_stop.Token);
        }
    }

    private sealed class Office(MailServer server) : IMessageStore, IUserAuthenticator
    {
        public Task<bool> AuthenticateAsync(
            ISessionContext context, string user, string password, CancellationToken cancellationToken)
        {
            // Blocks the session's thread until the gate opens or the server stops.
            server.Admitting.Wait(cancellationToken);
            return Task.FromResult(password == Password);
        }

        public Task<SmtpResponse> SaveAsync(
            ISessionContext context,
            IMessageTransaction transaction,
            ReadOnlySequence<byte> buffer,
            CancellationToken cancellationToken)
        {
            server.Mails.Enqueue(MimeMessage.Load(new MemoryStream(buffer.ToArray()), cancellationToken));
            return Task.FromResult(SmtpResponse.Ok);
        }
    }
}
