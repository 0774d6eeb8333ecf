using System;
using System.Numerics;
using Swarmline.Game.Boosters;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Grid;
using Swarmline.Platform.Routines;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Cards;

/// <summary>
/// One slot of the hand. Held down, its card's scene object follows the finger onto the grid;
/// released within the tap window, the card places itself. The slot frees itself when its card
/// was used: at a placing drop, when a tapped card has landed, or when the card object is destroyed.
/// </summary>
public sealed class CardButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Seconds of real time after a press in which a release counts as a tap (the hand works while paused).</summary>
    public const float TapWindow = 0.15f;

    public CardHolderView? cardHolderView;

    private bool autoSetWindow;
    private RoutineHandle? OnClickRoutine;
    private PressRoutine? press;
    private Action? setEmpty;
    private Action<CardPrefabBase, bool>? autoSetEnded;

    /// <summary>The card held, or none: a slot with none is free.</summary>
    public CardConfigBase? CardConfig { get; private set; }

    /// <summary>The card's scene object, created on the first press.</summary>
    public CardPrefabBase? CardPrefab { get; private set; }

    public bool IsFree => CardConfig is null;

    public bool InTapWindow => autoSetWindow;

    public void SetUpCard(CardConfigBase cardConfig)
    {
        CardConfig = cardConfig;
        // A new card slides its picture in afresh, so its own blocks (stats or description) show.
        cardHolderView?.HardReset();
        cardHolderView?.SetUp(cardConfig, cardConfig is BoosterCardConfig, false);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        OnClickRoutine?.Stop();
        press ??= new PressRoutine(this);
        press.Reset();
        OnClickRoutine = StartRoutine(press);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (CardPrefab is null)
        {
            return;
        }

        if (autoSetWindow)
        {
            OnClickRoutine?.Stop();
            autoSetWindow = false;
            TryAutoSet();
            return;
        }

        if (!CardPrefab.Dragging)
        {
            return;
        }

        if (CardPrefab.EndDrag())
        {
            SetEmpty();
        }
        else
        {
            ReturnToHand();
        }
    }

    /// <summary>Esc during a drag of this slot's card: the card object goes and the card shows in the slot again.</summary>
    public void CancelDrag()
    {
        if (CardPrefab is not { Dragging: true } card)
        {
            return;
        }

        OnClickRoutine?.Stop();
        autoSetWindow = false;
        card.CancelDrag();
        ReturnToHand();
    }

    /// <summary>Creates the card's object, hidden, on the ground under the slot, with its own copy of the card.</summary>
    public void InitPrefab()
    {
        if (CardConfig?.GetPrefab() is not { } template)
        {
            return;
        }

        var screen = Vector3.Zero;
        var camera = GameManager.Instance?.MainCamera;
        if (camera is not null)
        {
            var rect = GetComponent<RectTransform>();
            var r = rect?.ScreenRect ?? default;
            var center = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
            screen = new Vector3(center.X, center.Y, 0f);
        }

        var ground = GameManager.Instance?.GetGroundPoint(screen) ?? Vector3.Zero;
        var o = World.Instantiate(template, ground, Quaternion.Identity);
        var card = o.GetComponent<CardPrefabBase>();
        if (card is null)
        {
            World.Destroy(o);
            return;
        }

        card.StartedPos = ground;
        o.SetActive(false);
        card.Config = CardConfig.Copy();
        card.OnDestroyAction += setEmpty ??= SetEmpty;
        CardPrefab = card;
    }

    /// <summary>A tap: the card glides to a target of its own choosing; the slot frees itself once it has landed.</summary>
    public void TryAutoSet()
    {
        var card = CardPrefab;
        if (card is null || !card.TryToAutoSet())
        {
            return;
        }

        cardHolderView?.SetEmpty();
        card.SceneObject.SetActive(true);
        card.OnAutoSetEnded += autoSetEnded ??= AutoSetEnded;
    }

    /// <summary>Frees the slot and forgets its card and card object.</summary>
    public void SetEmpty()
    {
        if (CardPrefab is not null)
        {
            CardPrefab.OnDestroyAction -= setEmpty;
            CardPrefab.OnAutoSetEnded -= autoSetEnded;
        }

        CardPrefab = null;
        CardConfig = null;
        cardHolderView?.SetEmpty();
    }

    /// <summary>Frees the slot and destroys a card object that never reached the grid (a level reset).</summary>
    public void Clear()
    {
        var card = CardPrefab;
        SetEmpty();
        if (card is not null && card.IsAlive && !card.WasPlaced)
        {
            World.Destroy(card.SceneObject);
        }
    }

    private void ReturnToHand()
    {
        if (CardConfig is not null)
        {
            cardHolderView?.SetUp(CardConfig, CardConfig is BoosterCardConfig, false);
        }

        CardPrefab?.SceneObject.SetActive(false);
    }

    private void AutoSetEnded(CardPrefabBase card, bool used)
    {
        card.OnAutoSetEnded -= autoSetEnded;
        if (card != CardPrefab)
        {
            return;
        }

        if (used || !card.IsAlive)
        {
            SetEmpty();
        }
        else
        {
            ReturnToHand();
        }
    }

    /// <summary>The press: create the object, run the tap window, then start the drag.</summary>
    private sealed class PressRoutine : RecycledRoutine
    {
        private readonly CardButton button;

        public PressRoutine(CardButton button) => this.button = button;

        public override bool MoveNext()
        {
            switch (step)
            {
                case 0:
                    if (button.IsFree)
                    {
                        return false;
                    }

                    if (button.CardPrefab is null)
                    {
                        button.InitPrefab();
                        if (button.CardPrefab is null)
                        {
                            return false;
                        }
                    }

                    if (GameManager.Instance?.IsTutorial == true)
                    {
                        return BeginDrag();
                    }

                    button.autoSetWindow = true;
                    return Yield(Wait.RealSeconds(TapWindow), 1);
                case 1:
                    button.autoSetWindow = false;
                    return BeginDrag();
                default:
                    return false;
            }
        }

        private bool BeginDrag()
        {
            step = 3;
            Current = null;
            var card = button.CardPrefab;
            if (card is null || card.IsMovingToTarget)
            {
                return false;
            }

            button.cardHolderView?.SetEmpty();
            card.BeginDrag();
            return false;
        }
    }
}
