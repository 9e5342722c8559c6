namespace Tarvello;

/// <summary>A button with one look for on and another for off.</summary>
public sealed class ToggleButton : SoftButton
{
    private readonly Node _onObject;
    private readonly Node _offObject;

    public ToggleButton(string name, Node onObject, Node offObject)
        : base(name, null, onObject, offObject)
    {
        (_onObject, _offObject) = (onObject, offObject);
        IsOn = false;
        Clicked += () =>
        {
            IsOn = !IsOn;
            OnChange?.Invoke(IsOn, this);
        };
    }

    public event Action<bool, ToggleButton>? OnChange;

    /// <summary>Setting it raises nothing.</summary>
    public bool IsOn
    {
        get;
        set => (field, _onObject.Active, _offObject.Active) = (value, value, !value);
    }

    public void GroupToggleOff() => IsOn = false;
}

/// <summary>Keeps at most one of its buttons on.</summary>
public sealed class ToggleGroup(IReadOnlyList<ToggleButton> buttons) : Component
{
    /// <summary>Raised with the index of the button that was turned on.</summary>
    public event Action<int>? OnToggleChange;

    /// <summary>Acts as if the button at the index had reported being turned on.</summary>
    public void Init(int index) => OnChange(true, buttons[index]);

    protected override void OnEnabled()
    {
        foreach (var button in buttons)
            button.OnChange += OnChange;
    }

    protected override void OnDisabled()
    {
        foreach (var button in buttons)
            button.OnChange -= OnChange;
    }

    private void OnChange(bool isOn, ToggleButton changed)
    {
        if (!isOn)
            return;
        foreach (var button in buttons.Where(button => button != changed))
            button.GroupToggleOff();
        OnToggleChange?.Invoke(buttons.Index().First(entry => entry.Item == changed).Index);
    }
}
