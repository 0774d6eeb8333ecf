using System.Numerics;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>The screen-space health bar that follows a boss until it dies.</summary>
public sealed class EnemyHealthBar : Component
{
    public const string TemplatePath = "Prefabs/UI/EnemyHealthBar";

    /// <summary>The filled image that shows the share of hit points left.</summary>
    public Image? _healthBar;

    /// <summary>Offset from the boss's screen point, in screen units.</summary>
    public Vector3 _offset = new(0f, 90f, 0f);

    /// <summary>The label over the bar; with the bar it makes the box that stacking keeps clear. May be absent.</summary>
    public Text? _title;

    private EnemyCore? _enemy;
    private RectTransform? rect;
    private HealthBarLayer? layer;

    public EnemyCore? Enemy => _enemy;

    /// <summary>Screen box of the bar and its label.</summary>
    public Rect Bounds
    {
        get
        {
            rect ??= GetComponent<RectTransform>();
            var box = rect?.ScreenRect ?? default;
            if (_title is null)
            {
                return box;
            }

            var label = _title.RectTransform.ScreenRect;
            return Rect.MinMax(Vector2.Min(box.Min, label.Min), Vector2.Max(box.Max, label.Max));
        }
    }

    /// <summary>Creates a bar for <paramref name="enemy"/> as the first child of the gameplay view, so the rest of the HUD draws over it.</summary>
    public static EnemyHealthBar? Spawn(EnemyCore enemy)
    {
        var layer = HealthBarLayer.Instance;
        var o = enemy.World.Instantiate(TemplatePath, Vector3.Zero, Quaternion.Identity, layer?.SceneObject);
        var bar = o?.GetComponent<EnemyHealthBar>();
        if (o is null || bar is null)
        {
            return null;
        }

        o.Transform.SetAsFirstSibling();
        bar.Set(enemy);
        bar.Redraw();
        return bar;
    }

    public void Set(EnemyCore enemy) => _enemy = enemy;

    /// <summary>Fill from the boss's hit points and place over it; a bar whose boss is gone removes itself.</summary>
    public void Redraw()
    {
        if (_enemy is null || !_enemy.IsAlive || !_enemy.SceneObject.ActiveInHierarchy)
        {
            World.Destroy(SceneObject);
            return;
        }

        if (_healthBar is not null)
        {
            var max = _enemy.Config.Health;
            _healthBar.FillAmount = max > 0f ? _enemy.Health / max : 0f;
        }

        var camera = GameManager.Instance?.MainCamera;
        if (camera is null)
        {
            return;
        }

        rect ??= GetComponent<RectTransform>();
        if (rect is not null)
        {
            var screen = camera.WorldToScreenPoint(_enemy.Transform.Position) + _offset;
            rect.Position = new Vector2(screen.X, screen.Y);
        }
    }

    /// <summary>Moves the bar up by <paramref name="pixels"/> (stacking over another boss's bar).</summary>
    public void Lift(float pixels)
    {
        rect ??= GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.Position += new Vector2(0f, pixels);
        }
    }

    protected override void OnEnable()
    {
        layer = HealthBarLayer.Instance;
        layer?.Add(this);
    }

    protected override void OnDisable() => layer?.Remove(this);

    protected override void Update() => Redraw();
}
