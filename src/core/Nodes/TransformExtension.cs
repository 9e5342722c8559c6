namespace Tarvello;

/// <summary>Resets a node's placement, or changes one coordinate of it.</summary>
public static class TransformExtension
{
    extension(Node node)
    {
        /// <summary>Puts the node back where layout wants it, upright and unscaled.</summary>
        public void ResetLocal() => (node.Position, node.Rotation, node.Scale) = (Vector2.Zero, 0, Vector2.One);

        /// <summary>Puts the node in the middle of the world, upright in it and unscaled.</summary>
        public void Reset()
        {
            node.Scale = Vector2.One;
            node.StandUpright();
            node.WorldPosition = Vector2.Zero;
        }

        /// <summary>Turns the node against whatever turns the nodes above it.</summary>
        public void StandUpright() => node.Rotation = -node.Lineage().Skip(1).Sum(static above => above.Rotation);

        public void SetPositionX(float value) => node.WorldPosition = node.WorldPosition with { X = value };

        public void SetPositionY(float value) => node.WorldPosition = node.WorldPosition with { Y = value };

        public void SetLocalPositionX(float value) => node.Position = node.Position with { X = value };

        public void SetLocalPositionY(float value) => node.Position = node.Position with { Y = value };
    }
}
