/*
 * Builds a small sprite hierarchy from a template, fades it out with a SwitchAlpha and reads the
 * resulting colours back. The switcher drives the alpha of the SpriteGroupAlpha, which passes it
 * on to the renderers it collected.
 */
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class SpriteGroupAlphaTests
{
    // The group takes the active sprites of its object and children, and writes its alpha into them
    // every frame, keeping their colours; a fade of the group fades them all.
    [Fact]
    public void One_alpha_fades_every_sprite_of_the_group()
    {
        using var host = new TestHost();
        var template = host.World.Resources.RegisterTemplate("Test/Marks", root =>
        {
            root.AddComponent<SpriteRenderer>().Color = Color.Red;
            var child = root.World.CreateObject("Child", root);
            child.AddComponent<SpriteRenderer>().Color = Color.Green;
            var hidden = root.World.CreateObject("Hidden", root);
            hidden.AddComponent<SpriteRenderer>();
            // Switched off inside the template, so the group skips this sprite and collects two
            // renderers, not three.
            hidden.SetActive(false);
            root.AddComponent<SpriteGroupAlpha>().automaticSpritesGetting = true;
            var fade = root.AddComponent<SwitchAlpha>();
            fade.spriteGroup = root.GetComponent<SpriteGroupAlpha>();
            fade.transitionTime = 0.2f;
        });
        var marks = host.World.Instantiate(template, default, System.Numerics.Quaternion.Identity);
        var group = marks.GetComponent<SpriteGroupAlpha>()!;

        marks.GetComponent<SwitchAlpha>()!.TurnOff();
        // Runs past the 0.2 second transition, so the alpha has reached zero when the colours are
        // read.
        host.StepSeconds(0.3f);

        Assert.Equal(2, group.spriteRenderers.Count);
        // The root's sprite comes first and the child's second; red and green keep their channels
        // while alpha alone drops to 0.
        Assert.Equal(new Color(1f, 0f, 0f, 0f), group.spriteRenderers[0].Color);
        Assert.Equal(new Color(0f, 1f, 0f, 0f), group.spriteRenderers[1].Color);
    }
}
