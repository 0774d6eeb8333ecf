/*
 * Builds an overlay by reflecting over the objects in the world's DebugOptionsRegistry. Create
 * makes the canvas and calls Build for the fixed frame and an empty list, left hidden. Show fills
 * the list through Rebuild, which does work only when the registry's version differs from
 * builtVersion, then reads the values through RefreshProperties. A button press goes to Call,
 * which invokes the operation and rereads the property rows; an IDebugOptionsNotifier can have a
 * single row reread when it changes.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Reflection;
using System.Text;
using Swarmline.Platform.Input;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Platform.Diagnostics;

/// <summary>
/// An overlay that lists every registered options object: a label per readable public property
/// and a button per public operation without arguments, in a scrolling list; a press calls the
/// operation. <see cref="ToggleKey"/> opens and closes it. Build one with <see cref="Create"/>.
/// </summary>
public sealed class DebugPanel : Component
{
    public const string Title = "Debug options";

    public Key ToggleKey { get; set; } = Key.F1;

    private readonly List<(Text Label, object Target, PropertyInfo Property)> propertyRows = new();
    private readonly List<Button> buttons = new();
    /// <summary>
    /// Kept apart from the registry because an object may already be unregistered when its handler
    /// has to be removed.
    /// </summary>
    private readonly List<IDebugOptionsNotifier> subscribed = new();
    private SceneObject? window;
    private RectTransform? content;
    private ScrollView? scroll;
    private DebugOptionsRegistry? registry;
    /// <summary>
    /// The registry's version starts at 0, so -1 makes the first Rebuild go ahead even when nothing
    /// was ever registered.
    /// </summary>
    private int builtVersion = -1;

    /// <summary>Whether the overlay is showing.</summary>
    public bool Visible => window?.ActiveSelf == true;

    /// <summary>The operation buttons, in list order.</summary>
    public IReadOnlyList<Button> Buttons => buttons;

    /// <summary>A panel on its own canvas above the game's interface, kept across scene loads and hidden until toggled.</summary>
    public static DebugPanel Create(World world, int sortingOrder = 1000)
    {
        var canvas = Ui.CreateCanvas(world, "[DebugPanel]", sortingOrder);
        canvas.SceneObject.DontDestroyOnLoad = true;
        // The component sits on the canvas object, not on the window, so hiding the window does
        // not deactivate the object that watches for the toggle key.
        var panel = canvas.SceneObject.AddComponent<DebugPanel>();
        panel.Build(canvas.SceneObject);
        return panel;
    }

    /// <summary>The label a member is shown with: its name split into words ("AddCoins10" reads "Add Coins 10").</summary>
    public static string LabelOf(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (i > 0)
            {
                var prev = name[i - 1];
                // A word starts at a capital after a non-capital, at the first digit of a run, or
                // at a letter after a digit. "Wave2Boss_Kill" becomes "Wave 2 Boss Kill": the
                // underscore turns into the space itself, so the K after it adds none. A run of
                // capitals stays whole, so "HUDScale" is unchanged.
                var wordStart = (char.IsUpper(c) && !char.IsUpper(prev)) || (char.IsDigit(c) && !char.IsDigit(prev)) || (char.IsLetter(c) && char.IsDigit(prev));
                if (wordStart && prev != '_')
                {
                    text.Append(' ');
                }
            }

            text.Append(c == '_' ? ' ' : c);
        }

        return text.ToString();
    }

    public void Show()
    {
        Rebuild();
        // Must follow Rebuild, which creates property rows without setting their text. It also
        // runs when Rebuild returned early, since values may have changed while the panel was
        // hidden.
        RefreshProperties();
        window?.SetActive(true);
        if (scroll is not null)
        {
            scroll.VerticalNormalizedPosition = 1f;
        }
    }

    public void Hide() => window?.SetActive(false);

    public void Toggle()
    {
        if (Visible)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    protected override void Update()
    {
        if (World.Input.WasKeyPressed(ToggleKey))
        {
            Toggle();
        }

        if (Visible && registry is not null && registry.Version != builtVersion)
        {
            Rebuild();
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Build(SceneObject root)
    {
        registry = World.GetOrCreate<DebugOptionsRegistry>();
        var shade = Ui.Create<Image>("Debug Panel", root);
        shade.RectTransform.Stretch();
        shade.Color = new Color(0.02f, 0.03f, 0.06f, 0.3f);
        window = shade.SceneObject;

        var frame = Ui.Create<Image>("Frame", window);
        frame.RectTransform.Stretch(80f, 260f, 80f, 160f);
        frame.Color = Color.FromHex("#161C2B").WithAlpha(0.92f);
        frame.CornerRadius = 32f;

        var title = Ui.Create<Text>("Title", frame.SceneObject);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(-80f, 80f));
        title.Value = Title;
        title.FontSize = 60f;
        title.Color = Color.FromHex("#FFD54A");
        title.Alignment = UiAlignment.MiddleCenter;
        title.RaycastTarget = false;

        var hint = Ui.Create<Text>("Hint", frame.SceneObject);
        hint.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(-80f, 50f));
        hint.Value = ToggleKey + " closes";
        hint.FontSize = 34f;
        hint.Color = Color.FromHex("#8A94AD");
        hint.Alignment = UiAlignment.MiddleCenter;
        hint.RaycastTarget = false;

        var view = Ui.Create<Image>("List", frame.SceneObject);
        view.RectTransform.Stretch(40f, 40f, 40f, 180f);
        view.Color = Color.FromHex("#0E1320");
        view.CornerRadius = 20f;
        scroll = view.SceneObject.AddComponent<ScrollView>();
        content = Ui.CreateRect("Content", view.SceneObject);
        content.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 100f));
        // Rows are stacked by this column at the preferred heights they ask for. Two properties
        // and one operation need 24 + 64 + 14 + 64 + 14 + 96 + 24 = 300 units with padding and
        // spacing.
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 14f;
        column.Padding = new RectOffset(24f, 24f, 24f, 24f);
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>();
        scroll.Content = content;
        window.SetActive(false);
    }

    private void Rebuild()
    {
        // An unchanged version keeps the existing rows and buttons, so reopening the panel costs
        // only a refresh of values. Several registrations between two checks lead to one rebuild.
        if (registry is null || content is null || builtVersion == registry.Version)
        {
            return;
        }

        builtVersion = registry.Version;
        // Handlers go before AddRows subscribes again; otherwise an object that stays registered
        // would call OnOptionChanged once more after each rebuild. The row lists are cleared too,
        // so no refresh writes to a label destroyed below.
        Unsubscribe();
        propertyRows.Clear();
        buttons.Clear();
        // Counts down so that the remaining indexes stay valid even if destroying a child shortens
        // the list.
        for (var i = content.Transform.ChildCount - 1; i >= 0; i--)
        {
            World.Destroy(content.Transform.GetChild(i).SceneObject);
        }

        for (var i = 0; i < registry.Options.Count; i++)
        {
            AddRows(registry.Options[i]);
        }
    }

    private void AddRows(object target)
    {
        // DeclaredOnly leaves out members inherited from base classes, object's own included,
        // unless the target's type overrides them.
        const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var type = target.GetType();
        var properties = type.GetProperties(Members);
        // Reflection promises no member order; sorting by metadata token gives a stable one that
        // usually follows the declarations.
        Array.Sort(properties, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        for (var i = 0; i < properties.Length; i++)
        {
            var p = properties[i];
            // Indexers are skipped because Refresh reads a value without passing index arguments.
            if (p.CanRead && p.GetIndexParameters().Length == 0)
            {
                propertyRows.Add((AddPropertyRow(p.Name), target, p));
            }
        }

        var methods = type.GetMethods(Members);
        Array.Sort(methods, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        for (var i = 0; i < methods.Length; i++)
        {
            var m = methods[i];
            // IsSpecialName drops property getters, which take no arguments and would otherwise
            // become buttons as well. Generic methods cannot be invoked without type arguments.
            if (!m.IsSpecialName && !m.IsGenericMethodDefinition && m.GetParameters().Length == 0)
            {
                buttons.Add(AddButton(target, m));
            }
        }

        if (target is IDebugOptionsNotifier notifier)
        {
            notifier.OnOptionChanged += OnOptionChanged;
            subscribed.Add(notifier);
        }
    }

    private Text AddPropertyRow(string name)
    {
        var label = Ui.Create<Text>(name, content!.SceneObject);
        label.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 64f;
        label.FontSize = 38f;
        label.Color = Color.FromHex("#C9D3EA");
        label.Alignment = UiAlignment.MiddleLeft;
        label.RaycastTarget = false;
        return label;
    }

    private Button AddButton(object target, MethodInfo method)
    {
        var face = Ui.Create<Image>(method.Name, content!.SceneObject);
        face.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 96f;
        face.Color = Color.FromHex("#2F6FED");
        face.CornerRadius = 22f;
        var button = face.SceneObject.AddComponent<Button>();
        var label = Ui.Create<Text>("Label", face.SceneObject);
        label.RectTransform.Stretch();
        label.Value = LabelOf(method.Name);
        label.FontSize = 44f;
        label.Color = Color.White;
        label.Alignment = UiAlignment.MiddleCenter;
        // The label covers the whole face, so it must not catch the press meant for the button.
        label.RaycastTarget = false;
        button.OnClick.AddListener(() => Call(target, method));
        return button;
    }

    private void Call(object target, MethodInfo method)
    {
        try
        {
            method.Invoke(target, null);
        }
        catch (TargetInvocationException e) when (!World.RethrowExceptions)
        {
            Log.Error($"[Debug] {method.Name} failed: {e.InnerException?.Message ?? e.Message}");
        }

        // Runs after a logged failure too, as the operation may have changed some values before it
        // threw.
        RefreshProperties();
    }

    private void OnOptionChanged(object target, string propertyName)
    {
        for (var i = 0; i < propertyRows.Count; i++)
        {
            var row = propertyRows[i];
            // Compares by reference because two registered objects can share a type and so have
            // properties of the same name. A name that matches no row changes nothing.
            if (ReferenceEquals(row.Target, target) && row.Property.Name == propertyName)
            {
                Refresh(row.Label, target, row.Property);
            }
        }
    }

    private void RefreshProperties()
    {
        for (var i = 0; i < propertyRows.Count; i++)
        {
            Refresh(propertyRows[i].Label, propertyRows[i].Target, propertyRows[i].Property);
        }
    }

    /// <summary>
    /// Reads the current value through the property's getter. MoveSpeed at 1.5 shows as "Move
    /// Speed: 1.5" in any system culture, and a null value leaves nothing after the colon.
    /// </summary>
    private static void Refresh(Text label, object target, PropertyInfo property) =>
        label.Value = LabelOf(property.Name) + ": " + Convert.ToString(property.GetValue(target), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Clearing the list makes a repeated call harmless, so both Rebuild and OnDestroy can use it.
    /// Without the call in OnDestroy, the options objects would still hold and call a destroyed
    /// panel.
    /// </summary>
    private void Unsubscribe()
    {
        for (var i = 0; i < subscribed.Count; i++)
        {
            subscribed[i].OnOptionChanged -= OnOptionChanged;
        }

        subscribed.Clear();
    }
}
