using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>A tab button of the menu (a toggle): grows and lights up when on and selects its tab's panel.</summary>
public sealed partial class MenuTab : Component
{
    /// <summary>Reference units of a tab's side when on and off.</summary>
    public const float OnSize = 225f;

    public const float OffSize = 200f;

    /// <summary>Seconds the tab takes to grow or shrink.</summary>
    public const float ResizeSeconds = 0.15f;

    public MenuView.TabType _tab;

    public Image? _background;

    public IconSpritePreset _backgroundSprite = new();

    /// <summary>The background's colours, for tabs drawn without sprites.</summary>
    public BackgroundColorPreset _backgroundColor = new();

    public Text? _titleLabel;

    public BackgroundColorPreset _titleLabelColor = new();

    /// <summary>The tab's symbol.</summary>
    public Graphic? _icon;

    public BackgroundColorPreset _iconSprite = new();

    /// <summary>The menu whose panels the tab selects.</summary>
    public MenuView? menu;

    private Toggle? _toggle;
    private RectTransform? rect;
    private Action<bool>? statusChange;

    public MenuView.TabType Tab => _tab;

    public Toggle? Toggle => _toggle;

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>();
        rect = GetComponent<RectTransform>();
        _toggle?.OnValueChanged.AddListener(statusChange ??= OnStatusChange);
    }

    protected override void OnEnable()
    {
        if (_toggle is not null)
        {
            OnStatusChange(_toggle.IsOn);
        }
    }

    protected override void OnDestroy()
    {
        if (statusChange is not null)
        {
            _toggle?.OnValueChanged.RemoveListener(statusChange);
        }
    }

    public void OnStatusChange(bool status)
    {
        if (rect is not null)
        {
            Tween.KillAll(rect);
        }

        if (status)
        {
            Look(_backgroundSprite.On, _backgroundColor.On, _iconSprite.On, _titleLabelColor.On);
            Resize(OnSize);
            menu?.SetTab(_tab);
        }
        else
        {
            Resize(OffSize);
            Look(_backgroundSprite.Off, _backgroundColor.Off, _iconSprite.Off, _titleLabelColor.Off);
        }
    }

    private void Resize(float side) => rect?.TweenSize(new Vector2(side, side), ResizeSeconds).SetRealTime();

    private void Look(Sprite? sprite, Color background, Color icon, Color title)
    {
        if (_background is not null)
        {
            _background.Sprite = sprite ?? _background.Sprite;
            _background.Color = background;
        }

        if (_icon is not null)
        {
            _icon.Color = icon;
        }

        if (_titleLabel is not null)
        {
            _titleLabel.Color = title;
        }
    }
}
