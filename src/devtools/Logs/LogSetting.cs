using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tarvello.DevTools;

/// <summary>The log console's settings. The mail account comes from the settings file or the environment.</summary>
public sealed class LogSetting : ScriptableSingleton<LogSetting>
{
    public int PageLength { get; set => field = Math.Max(value, 1); } = 100;

    /// <summary>The longest pause between the presses of the opening gesture.</summary>
    public float ClickInterval { get; set; } = 0.5f;

    public int OpenEntryClickCount { get; set; } = 5;

    /// <summary>The seconds for which the gesture's last press is held.</summary>
    public float OpenEntryHoldPointerTime { get; set; } = 3;

    public string ExportFileSavePath { get; set; } = "log.txt";

    /// <summary>The size of the entries, in a space half as fine as the canvas.</summary>
    public int FrontSize { get; set; } = 15;

    public List<string> MailToAccountList { get; set; } = [];

    public string MailSenderAccount { get; set; } = Environment.GetEnvironmentVariable("TARVELLO_MAIL_ACCOUNT") ?? "";

    public string MailSenderPassword { get; set; } = Environment.GetEnvironmentVariable("TARVELLO_MAIL_PASSWORD") ?? "";

    public string MailSMTPClient { get; set; } = "";

    public int MailSMTPPort { get; set; } = 25;

    /// <summary>The mailbox where logs are collected.</summary>
    public string MailLogBoxAccount { get; set; } = "";

    public string MailLogBoxLoginPage { get; set; } = "";

    [JsonIgnore]
    public bool IsMailSetUp => this is
    {
        MailSMTPClient.Length: > 0,
        MailSenderAccount.Length: > 0,
        MailSenderPassword.Length: > 0,
        MailToAccountList.Count: > 0,
    };

    [JsonIgnore]
    public string MailLogFileName => "DefaultLogName.txt";

    [JsonIgnore]
    public string FullExportFileSavePath => FileSaver.GetFullPath(ExportFileSavePath);

    [JsonIgnore]
    public string ExportFileSaveDirectory => Path.GetDirectoryName(FullExportFileSavePath)!;

    /// <summary>For checking the settings file's section at the start.</summary>
    public static JsonTypeInfo Format => LogSettingJson.Default.LogSetting;

    protected override JsonSerializerContext Json => LogSettingJson.Default;
}

[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata, PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(LogSetting))]
internal sealed partial class LogSettingJson : JsonSerializerContext;
