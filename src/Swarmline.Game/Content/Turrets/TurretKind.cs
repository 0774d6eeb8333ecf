using System;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Art;
using Swarmline.Game.Content.Sounds;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Turrets;

/// <summary>One row of the <see cref="TurretCatalogue"/>: everything the content makes for one turret kind.</summary>
public sealed class TurretKind
{
    /// <summary>The kind as cards, saves and turrets name it.</summary>
    public required TurretCardConfigBase.TurretType Type { get; init; }

    /// <summary>Builds the kind's scene object: its behaviour class, three merge views and board; given the kind's type.</summary>
    public required Action<SceneObject, TurretCardConfigBase.TurretType> Template { get; init; }

    /// <summary>Colour of the disc behind the card picture, as "#RRGGBB".</summary>
    public required string Badge { get; init; }

    /// <summary>Paints the symbol of the card picture over the badge.</summary>
    public required Action<IconCanvas> Icon { get; init; }

    /// <summary>The shot sound of each merge level, first level first; none for a kind that fires silently.</summary>
    public Shot[] Shots { get; init; } = Array.Empty<Shot>();

    /// <summary>The {0} of the sound kinds "Turret_{0}_{1}" the shots register under; the type's name unless set.</summary>
    public string? SoundName { get; init; }

    /// <summary>Place in the lineup's cell order, 0 first: the front row, nearest the enemies, takes the short-range kinds.</summary>
    public required int LineupSlot { get; init; }

    /// <summary>Resource key of the card picture ("Icons/Tesla"), as the card in the catalogue names it.</summary>
    public string CardSprite => "Icons/" + Type;

    /// <summary>Path of the kind's template.</summary>
    public string TemplatePath => TurretCardConfigBase.PrefabPathPrefix + Type;

    /// <summary>One merge level's shot: the synthesised clip and its volume, 0..1.</summary>
    public readonly record struct Shot(SoundClips.Id Clip, float Volume);
}
