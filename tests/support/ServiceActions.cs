using System.Text.Json.Nodes;
using Tarvello.StandIns;

namespace Tarvello.Tests;

/// <summary>Ads, the cash gate and analytics, as a test needs them.</summary>
public static class ServiceActions
{
    /// <summary>The settings of an install whose cash gate opens during start-up.</summary>
    public const string CashSettings = """
        { "StandInSettings": { "InstallStatus": "Non-organic" }, "NetworkSetting": { "OfflineCanRedeem": true } }
        """;

    extension(TestApp app)
    {
        /// <summary>Change these at any moment to make a service fail, stall or run dry.</summary>
        public StandInSettings StandIns => StandInSettings.Instance;

        public bool ShowsAd => app.Shows<TipScreen>();

        /// <summary>
        /// Every analytics event so far, earlier launches included: "Share_Click", "Game_Undo gameMode=Golf".
        /// </summary>
        public List<string> Events => app.Journal("metrics", "event");

        /// <summary>The entries of one kind in a stand-in's journal, written like <c>Events</c>.</summary>
        public List<string> Journal(string name, string kind)
        {
            var path = JsonLinesFile.AnalyticsPath(name);
            return [.. (File.Exists(path) ? File.ReadLines(path) : [])
                .Select(line => JsonNode.Parse(line)!.AsObject())
                .Where(entry => entry.ContainsKey(kind))
                .Select(entry => entry[kind] + string.Concat(entry.Skip(2).Select(it => $" {it.Key}={it.Value}")))];
        }

        /// <summary>Opens the cash gate now, until the next launch.</summary>
        public TestApp OpenCashGate()
        {
            NetworkSetting.Instance.OfflineCanRedeem = true;
            SDKManager.SetAttributionNonOrganicInstall();
            SDKManager.SetServerCanRedeem(true);
            return app.Step();
        }

        /// <summary>Waits for a full-screen ad and sits through it, so that a rewarded one pays.</summary>
        public TestApp WatchAd() => app.LeaveAd("LeaveAd");

        /// <summary>Waits for a full-screen ad and closes it at once, so that a rewarded one pays nothing.</summary>
        public TestApp DismissAd() => app.LeaveAd("CloseAd");

        private TestApp LeaveAd(string button)
        {
            var ad = app.Find<TipScreen>();
            var way = ad.FindAll<Clickable>().Single(node => node.Name == button);
            return app.WaitUntil(() => way.Interactable).Click(way).WaitUntil(() => ad.IsDestroyed);
        }
    }
}
