/*
 * Ties a behaviour to a single node, whose liveness, runtime and routines it uses through Owner.
 */
namespace Tarvello.Engine;

/// <summary>A behaviour added to a node of any kind.</summary>
public abstract class Component : Behaviour
{
    /// <summary>
    /// Set once by AttachTo and never cleared, so OnDestroyed can still reach the node and a
    /// destroyed component cannot be attached again.
    /// </summary>
    private Node? _node;

    public Node Node => _node ?? throw new InvalidOperationException("The component is on no node.");

    internal override Node? Owner => _node;

    public void Destroy()
    {
        End();
        _node?.Forget(this);
    }

    internal void AttachTo(Node node)
    {
        if (_node is not null)
            throw new InvalidOperationException("The component is already on a node.");
        _node = node;
    }
}
