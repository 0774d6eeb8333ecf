namespace Swarmline.Platform.UI;

/// <summary>
/// An on/off control. A click flips it (in a group that must keep one on, clicking the one that
/// is on leaves it on). <see cref="Graphic"/> (the checkmark) is shown exactly while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            RefreshGraphic();
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group in which one toggle is on at a time, or none.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
            {
                return;
            }

            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn)
            {
                group?.NotifyOn(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        RefreshGraphic();
    }

    protected override void OnDestroy() => group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        if (!value && group is not null && !group.AllowSwitchOff && group.IsOnlyOneOn(this))
        {
            return;
        }

        isOn = value;
        RefreshGraphic();
        if (value)
        {
            group?.NotifyOn(this);
        }

        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    internal void TurnOffByGroup()
    {
        if (!isOn)
        {
            return;
        }

        isOn = false;
        RefreshGraphic();
        OnValueChanged.Invoke(false);
    }

    private void RefreshGraphic()
    {
        if (graphic is not null)
        {
            graphic.Enabled = isOn;
        }
    }
}
