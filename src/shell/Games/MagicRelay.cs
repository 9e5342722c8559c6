/*
 * Forwards the wand's calls and subscriptions to the current mode's stage. Stage is looked up at
 * each use, so a change of mode redirects the next call.
 */
namespace Tarvello;

/// <summary>Joins the magic wand to whichever game is open. With none open, nothing happens.</summary>
public static class MagicRelay
{
    private static StageManagerBase? Stage => SolitaireGlobal.GetStageManager();

    extension(SolitaireGlobal)
    {
        // The action joins the stage that is current now. Its removal must come while that same
        // game is current, or it reaches another stage or none.
        public static void BindMagicRemindAction(Action? action) => Stage?.magicRemindAction += action;

        public static void RemoveMagicRemindAction(Action? action) => Stage?.magicRemindAction -= action;

        public static void BindUseMagicAction(Action? action) => Stage?.useMagicAction += action;

        public static void RemoveUseMagicAction(Action? action) => Stage?.useMagicAction -= action;

        public static void BindRefreshMagicUIAction(Action<bool>? action) => Stage?.refreshMagicUIAction += action;

        public static void RemoveRefreshMagicUIAction(Action<bool>? action) => Stage?.refreshMagicUIAction -= action;

        public static bool CanUseMagic() => Stage?.CanUseMagic() ?? false;

        public static void GameUseMagic() => Stage?.UseMagic();

        // Zero is also the base stage's answer, so it does not show that no game is open.
        public static Vector2 FindMagicTargetPos() => Stage?.FindMagicCardPos() ?? Vector2.Zero;
    }
}
