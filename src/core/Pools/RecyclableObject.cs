namespace Tarvello;

/// <summary>Marks a pooled object, which is hidden while it is available.</summary>
public sealed class RecyclableObject : Component
{
    public bool IsAvailabe
    {
        get;
        set
        {
            field = value;
            Node.Active = !value;
        }
    }
}
