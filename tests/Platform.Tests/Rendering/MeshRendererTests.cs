/*
 * Checks that a renderer hands out its material list by value and that the render registry lists
 * live renderers only. The first test edits a fetched list and watches when the renderer takes
 * notice. The second spawns a copy from a template and compares the two.
 */
using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Rendering;

public class MeshRendererTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void The_material_list_changes_only_when_given_back()
    {
        var intact = new Material("bowl");
        var burnt = new Material("burnt", Color.Black);
        var renderer = host.World.CreateObject("bowl").AddComponent<MeshRenderer>();
        renderer.Materials = [intact, intact];

        var list = renderer.Materials;
        // Writes to the fetched array only. The renderer still shows intact until the array is
        // assigned back.
        list[0] = burnt;
        Assert.Same(intact, renderer.Material);
        renderer.Materials = list;
        Assert.Same(burnt, renderer.Material);
        // Slot 1 was never edited, so giving the list back leaves it as it was.
        Assert.Same(intact, renderer.SharedMaterials[1]);
    }

    [Fact]
    public void Live_renderers_are_listed_for_drawing_and_copies_keep_their_own_list()
    {
        var template = SceneObject.CreateTemplate("corn");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Material = new Material("corn");
        var copy = host.World.Spawn(template, Vector3.Zero, Quaternion.Identity).GetComponent<MeshRenderer>()!;
        copy.Material = new Material("eaten");

        Assert.Equal("corn", renderer.Material!.Name);
        var registry = RenderRegistry.Of(host.World)!;
        // Only the spawned copy is listed. The template has a renderer too, but it is not live in
        // the world.
        Assert.Equal([copy], registry.Renderers);
        copy.Enabled = false;
        Assert.Empty(registry.Renderers);
    }
}
