using System;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// The card that opens over a tapped turret: the turret's card with its current stats, its level
/// marks and a live health bar, and beside it the turret's latest booster with a button to remove
/// it. It describes <see cref="GameplayManager.LastClickedTurret"/>, slides left to stay on screen,
/// hangs below the turret where there is no room above, and closes when pressed.
/// </summary>
public sealed class TurretInfoPopup : WindowCore, IPointerDownHandler
{
    /// <summary>Opens and closes the whole popup.</summary>
    public Switcher? scaleSwitcher;

    /// <summary>Opens and closes the booster part; its transition time also times the slides and the red flash.</summary>
    public Switcher? boosterSwitcher;

    /// <summary>Placed at the turret's screen point.</summary>
    public RectTransform? popUpPivot;

    public CardHolderView? turretHolderView;

    public CardHolderView? boosterHolderView;

    /// <summary>The content that slides sideways to stay on screen.</summary>
    public RectTransform? views;

    /// <summary>Flashes red behind the booster when it is removed.</summary>
    public Image? redBoosterBack;

    public Button? removeBoosterBtn;

    public TurretViewHolder.TurretsCanvas turretsStats = new();

    /// <summary>Anchored position of <see cref="views"/> taken at the first opening; zero until then.</summary>
    public Vector3 viewsDefaultPos;

    /// <summary>Reference units kept free between the content and the screen's right edge.</summary>
    public float screenMargin = 16f;

    private Vector2 screenPoint;
    private float shownHp;
    private float shownMaxHp;
    private Tween slide;
    private Action? opened;
    private Action? closed;
    private Action? hideAction;
    private Action? removeBooster;

    public TurretBase? lastTurret => GameplayManager.Instance?.LastClickedTurret;

    /// <summary>Open or opening, not closing.</summary>
    public bool IsShowing => Opened && (scaleSwitcher?.IsOpen ?? true);

    public override void Show(Vector3 showOn)
    {
        var turret = lastTurret;
        if (turret is null || !turret.IsAlive || views is null)
        {
            return;
        }

        if (viewsDefaultPos == Vector3.Zero)
        {
            var p = views.AnchoredPosition;
            viewsDefaultPos = new Vector3(p.X, p.Y, 0f);
        }

        var camera = GameManager.Instance?.MainCamera;
        var screen = camera?.WorldToScreenPoint(showOn) ?? Vector3.Zero;
        screenPoint = new Vector2(screen.X, screen.Y);
        turretHolderView?.SetUp(turret.Config, true, true);
        turretsStats.UpdateLevel(turret.CurrentLvl);
        shownHp = turret.CurrentHp;
        shownMaxHp = turret.MaxHp;
        turretsStats.hpBar?.SetFill(shownMaxHp > 0f ? shownHp / shownMaxHp : 0f);
        FillBooster(turret);

        scaleSwitcher?.HardReset();
        boosterSwitcher?.HardReset();
        slide.Kill();
        if (popUpPivot is not null)
        {
            popUpPivot.Position = screenPoint;
        }

        views.AnchoredPosition = new Vector2(viewsDefaultPos.X, FitVertically(screenPoint.Y));

        if (redBoosterBack is not null)
        {
            redBoosterBack.Color = GameManager.Instance?.ColorPresets.TransparentWhite ?? Color.Clear;
        }

        removeBoosterBtn?.SceneObject.SetActive(false);
        scaleSwitcher?.Switch(opened ??= OnOpened);
        base.Show();
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIOpenWindow);
    }

    /// <summary>Closes; a popup already closing goes on closing rather than opening again.</summary>
    public override void Hide()
    {
        if (scaleSwitcher is null)
        {
            base.Hide();
        }
        else if (scaleSwitcher.IsOpen)
        {
            scaleSwitcher.Switch(closed ??= base.Hide);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => Hide();

    /// <summary>Slides the content left by what would leave the screen on the right.</summary>
    /// <param name="screenPos">The turret's screen point, in pixels.</param>
    public void AdjustPopupPosition(Vector2 screenPos)
    {
        if (views is null)
        {
            return;
        }

        var scale = MathF.Max(views.Transform.LossyScale.X, 1e-4f);
        var right = screenPos.X + (viewsDefaultPos.X + views.Size.X * (1f - views.Pivot.X)) * scale;
        var overflow = (right - World.Screen.Width) / scale + screenMargin;
        if (overflow <= 0f)
        {
            return;
        }

        slide.Kill();
        var to = new Vector2(viewsDefaultPos.X - overflow, views.AnchoredPosition.Y);
        slide = views.TweenAnchoredPosition(to, SlideTime).SetEase(Ease.Linear).SetRealTime();
    }

    /// <summary>The remove button: the turret gives its booster up, the booster flashes red and the popup closes.</summary>
    public void RemoveBooster()
    {
        var turret = lastTurret;
        if (turret is null)
        {
            return;
        }

        turret.RemoveBooster();
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIClick);
        turretHolderView?.SetUp(turret.Config, true, true);
        if (redBoosterBack is not null)
        {
            redBoosterBack.Color = new Color(1f, 0f, 0f, 1f);
            redBoosterBack.TweenAlpha(0f, SlideTime).SetEase(Ease.Linear).SetRealTime();
        }

        removeBoosterBtn?.SceneObject.SetActive(false);
        boosterHolderView?.SetEmpty();
        boosterSwitcher?.TurnOff(hideAction ??= Hide);
        if (views is not null)
        {
            slide.Kill();
            var to = new Vector2(viewsDefaultPos.X, views.AnchoredPosition.Y);
            slide = views.TweenAnchoredPosition(to, SlideTime).SetEase(Ease.Linear).SetRealTime();
        }
    }

    protected override void Awake() => removeBoosterBtn?.OnClick.AddListener(removeBooster ??= RemoveBooster);

    protected override void Update()
    {
        var turret = lastTurret;
        if (turret is null || !turret.IsAlive || turret.Dragging)
        {
            Hide();
            return;
        }

        // A fresh glide only when the hit points changed, so the bar settles instead of crawling.
        if (turret.CurrentHp != shownHp || turret.MaxHp != shownMaxHp)
        {
            shownHp = turret.CurrentHp;
            shownMaxHp = turret.MaxHp;
            turretsStats.UpdateHpBar(shownHp, shownMaxHp);
        }
    }

    private float SlideTime => boosterSwitcher?.TransitionTIme ?? 0.3f;

    // The content opens above the turret; where the top of the screen would cut it, it hangs below
    // the turret instead, kept inside the screen.
    private float FitVertically(float screenY)
    {
        var y = viewsDefaultPos.Y;
        if (views is null || popUpPivot?.Transform.Parent is not { } root)
        {
            return y;
        }

        var openScale = scaleSwitcher is SwitchScale pop ? pop.openValue : 1f;
        var scale = MathF.Max(root.LossyScale.Y * openScale, 1e-4f);
        var height = views.Size.Y;
        var margin = screenMargin * scale;
        if (screenY + (y + height) * scale <= World.Screen.Height - margin)
        {
            return y;
        }

        y = -viewsDefaultPos.Y - height;
        var bottom = screenY + y * scale;
        return bottom < margin ? y + (margin - bottom) / scale : y;
    }

    // The booster part shows the booster applied last; the remove button only where one can go.
    private void FillBooster(TurretBase turret)
    {
        var boosters = turret.CurrentBoosters;
        if (boosters.Count > 0)
        {
            boosterHolderView?.SetUp(boosters[boosters.Count - 1], true, false);
        }
        else
        {
            boosterHolderView?.SetEmpty();
        }
    }

    private void OnOpened()
    {
        var turret = lastTurret;
        removeBoosterBtn?.SceneObject.SetActive(turret is not null && turret.HasRemovableBooster);
        boosterSwitcher?.Switch();
        AdjustPopupPosition(screenPoint);
    }
}
