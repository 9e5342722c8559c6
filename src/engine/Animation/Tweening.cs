namespace Tarvello.Engine;

/// <summary>Starts tweens. Each begins from the present value and eases out unless told otherwise.</summary>
public static class Tweening
{
    extension(Node node)
    {
        /// <summary>Calls <paramref name="apply"/> every frame with the eased progress.</summary>
        /// <param name="channel">
        /// Names what is moved, so that this tween replaces an earlier one that moves the same.
        /// </param>
        public Tween Animate(float seconds, Action<float> apply, Easing? ease = null, string? channel = null)
        {
            if (channel is not null)
                node.StopTweens(channel);
            return new Tween(node, seconds, ease ?? Ease.OutCubic, apply, channel);
        }

        public Tween MoveTo(Vector2 position, float seconds, Easing? ease = null)
        {
            var from = node.Position;
            return node.Animate(
                seconds, t => node.Position = Vector2.Lerp(from, position, t), ease, nameof(Node.Position));
        }

        public Tween ScaleTo(Vector2 scale, float seconds, Easing? ease = null)
        {
            var from = node.Scale;
            return node.Animate(seconds, t => node.Scale = Vector2.Lerp(from, scale, t), ease, nameof(Node.Scale));
        }

        public Tween ScaleTo(float scale, float seconds, Easing? ease = null) =>
            node.ScaleTo(new Vector2(scale), seconds, ease);

        public Tween RotateTo(float degrees, float seconds, Easing? ease = null)
        {
            var from = node.Rotation;
            return node.Animate(
                seconds, t => node.Rotation = float.Lerp(from, degrees, t), ease, nameof(Node.Rotation));
        }

        public Tween FadeTo(float alpha, float seconds, Easing? ease = null)
        {
            var from = node.Alpha;
            return node.Animate(seconds, t => node.Alpha = float.Lerp(from, alpha, t), ease, nameof(Node.Alpha));
        }

        /// <summary>Swells and comes back to its natural size.</summary>
        public Tween Punch(float amount = 0.15f, float seconds = 0.25f) => node.Animate(
            seconds,
            t => node.Scale = new Vector2(t < 1 ? 1 + amount * Ease.Pulse(t) : 1),
            Ease.OutQuad,
            nameof(Node.Scale));

        /// <summary>Swings from side to side, dying away, and ends where it began.</summary>
        public Tween Shake(float distance = 16, float seconds = 0.3f, int swings = 3)
        {
            node.StopActivities(static activity => activity is Tween { Channel: nameof(Node.Position) }, settle: true);
            var rest = node.Position;
            return node.Animate(
                seconds,
                t => node.Position = rest + new Vector2(distance * (1 - t) * MathF.Sin(MathF.Tau * swings * t), 0),
                Ease.Linear,
                nameof(Node.Position));
        }

        /// <summary>Stops the node's tweens where they are: those on one channel, or all.</summary>
        public void StopTweens(string? channel = null) =>
            node.StopActivities(activity => activity is Tween tween && (channel is null || tween.Channel == channel));
    }
}
