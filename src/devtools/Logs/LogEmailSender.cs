using System.Net;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Tarvello.DevTools;

/// <summary>Mails the exported log. One mail is under way at a time, and its outcome goes to the log.</summary>
public static class LogEmailSender
{
    private const string UserState = "Log message";

    /// <summary>Cancels the mail under way, if there is one, and starts another.</summary>
    public static void SendEmail()
    {
        CancelSend();
        var settings = LogSetting.Instance;
        if (!settings.IsMailSetUp)
        {
            Log.Error("Mail is not set up: LogSetting needs a host, an account, its password and a recipient.");
            return;
        }

        MimeMessage message;
        try
        {
            message = Compose(settings);
        }
        catch (Exception exception) when (exception is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"[{UserState}] {exception.Message}");
            return;
        }

        var cancel = Runtime.State<Transfer>().Cancel = new CancellationTokenSource();
        Log.Info($"{settings.MailSenderAccount} Send To {settings.MailToAccountList[0]}... ");
        Runtime.Current.InBackground(
            quit => Send(settings, message, cancel.Token, quit), error => SendComplet(settings, error));
    }

    public static void CancelSend() => Runtime.State<Transfer>().Cancel?.Cancel();

    private static MimeMessage Compose(LogSetting settings)
    {
        var body = new BodyBuilder
        {
            TextBody = $"Attachment: {settings.MailLogFileName} Please login Mail to downland \n"
                + $"[{settings.MailLogBoxAccount}]({settings.MailLogBoxLoginPage})",
        };
        if (File.Exists(settings.FullExportFileSavePath))
        {
            // Read now, so that the next export cannot change what this mail carries.
            Log.Info($"add attachment {settings.FullExportFileSavePath}");
            var export = File.ReadAllBytes(settings.FullExportFileSavePath);
            body.Attachments.Add(settings.MailLogFileName, export, new("text", "plain") { Charset = "utf-8" });
        }

        var strict = new ParserOptions { AllowAddressesWithoutDomain = false };
        var message = new MimeMessage { Subject = "QRV Log Mail", Body = body.ToMessageBody() };
        message.From.Add(MailboxAddress.Parse(strict, settings.MailSenderAccount));
        message.To.AddRange(settings.MailToAccountList.Select(address => MailboxAddress.Parse(strict, address)));
        return message;
    }

    /// <summary>Answers what went wrong, if anything did.</summary>
    private static async Task<Exception?> Send(
        LogSetting settings, MimeMessage message, CancellationToken cancel, CancellationToken quit)
    {
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancel, quit);
        using var client = new SmtpClient();
        try
        {
            var host = settings.MailSMTPClient;
            await client.ConnectAsync(host, settings.MailSMTPPort, SecurityFor(host), either.Token);
            await client.AuthenticateAsync(settings.MailSenderAccount, settings.MailSenderPassword, either.Token);
            await client.SendAsync(message, either.Token);
            await client.DisconnectAsync(quit: true, quit);
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    /// <summary>The password leaves this machine only through TLS.</summary>
    internal static SecureSocketOptions SecurityFor(string host) =>
        host == "localhost" || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address))
            ? SecureSocketOptions.StartTlsWhenAvailable
            : SecureSocketOptions.StartTls;

    private static void SendComplet(LogSetting settings, Exception? error)
    {
        var (sender, recipient) = (settings.MailSenderAccount, settings.MailToAccountList[0]);
        if (error is null)
            Log.Info($"Log Send To {sender}{recipient}  compoleted userState:{UserState}");
        else
            Log.Error($"[{UserState}] {(error is OperationCanceledException ? "Send canceled." : error.Message)}");
    }

    private sealed class Transfer
    {
        public CancellationTokenSource? Cancel { get; set; }
    }
}
