using System.Text.Json.Nodes;
using Tarvello.Games;

namespace Tarvello.Tests.Reliability;

/// <summary>What a player who may be anywhere can tell about where they are.</summary>
internal static class Surroundings
{
    extension(TestApp app)
    {
        public IReadOnlyList<GameMode> Modes => [.. GameModeConfig.Instance.All.Select(row => row.Mode)];

        /// <summary>The stage that is on screen with a deal on it, if one is.</summary>
        public StageManager? OpenStage =>
            SolitaireGlobal.GetStageManager() is StageManager { Solitaire: not null, View.IsLive: true } stage
                ? stage
                : null;

        public bool CanTouchCards =>
            app.OpenStage is { Phase: StagePhase.Playing } stage && app.Runtime.Pointer.CanReach(stage.View);

        public bool CanLeaveTable => app.OpenStage is not null && app.CanClick("Home");

        /// <summary>On any page of home, with nothing on top.</summary>
        public bool IsHome =>
            SolitaireGlobal.nowGameMode == GameMode.Null && Dialog.Top is null && app.CanClick("Games");

        public bool CanChooseMode => app.IsHome && app.CanClick($"{app.Modes[0]}");

        public string PreferencesPath => Path.Combine(app.Platform.DataFolder, "preferences.json");

        /// <summary>Everything that is on the disk once the writer has caught up.</summary>
        public JsonObject Stored
        {
            get
            {
                app.Runtime.Preferences.Flush();
                return JsonNode.Parse(File.ReadAllText(app.PreferencesPath))!.AsObject();
            }
        }

        /// <summary>Everything that would answer a click or a scratch on its middle.</summary>
        public List<Node> Controls =>
        [
            .. app.Runtime.Scenes.LiveNodes
                .Where(node => node is ScratchSurface or (IClickHandler and not Clickable { Interactable: false }))
                .ToList()
                .Where(app.Runtime.Pointer.CanReach),
        ];
    }

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
