/*
 * Checks how a colour word from one player's object paints the matching copy, and how RenderColor
 * chooses between a shared material and an object's own. Owner, copy and neighbour live in one
 * runtime, and StreamPair.Carry passes the state across without a network. Painted gives every
 * mesh the same material, so a write that leaks shows up on another object.
 */
using Motoca.Engine;
using Motoca.Online;

namespace Motoca.Game.Tests.online;

/// <summary>The colour word on the other players' copies, and the material colour property.</summary>
public sealed class ColourTests : IDisposable
{
    private readonly GameRuntime runtime = new();
    private readonly Material shared = new(new Color(0.2f, 0.7f, 0.2f)) { name = "pintura" };

    public ColourTests()
    {
        Log.Clear();
        runtime.TimeState.steppedRealtime = true;
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Green is a real colour word but not one that paints: the copy keeps 0.2, 0.7, 0.2 and does
    /// not turn pure green. A null word must survive the transfer too.
    /// </summary>
    [Theory]
    [InlineData("red", 1f, 0f, 0f)]
    [InlineData("blue", 0f, 0f, 1f)]
    [InlineData("green", 0.2f, 0.7f, 0.2f)]
    [InlineData(null, 0.2f, 0.7f, 0.2f)]
    public void A_copy_paints_its_own_mesh_for_red_or_blue_and_keeps_it_for_any_other_word(string word, float r, float g, float b)
    {
        var (owner, copy, neighbour) = runtime.Build(() => (Word("Dono"), Word("Copia"), Painted("Vizinho")));
        owner.cor = word;
        Assert.True(StreamPair.Carry(owner, copy));
        Assert.Equal(word, copy.cor);

        // The word has arrived by now, but the mesh is checked after a step, which gives the
        // component its turn to apply it.
        runtime.Step(1f / 60f);

        Assert.Equal(new Color(r, g, b), copy.objeto.GetComponent<MeshRenderer>().material.color);
        // The neighbour uses the same material, so its colour would change if the copy had painted
        // the shared one.
        Assert.Equal(new Color(0.2f, 0.7f, 0.2f), neighbour.GetComponent<MeshRenderer>().sharedMaterial.color);
    }

    [Fact]
    public void Render_color_reads_and_writes_the_shared_material_or_the_objects_own_copy()
    {
        var (a, b) = runtime.Build(() => (Painted("A").AddComponent<RenderColor>(), Painted("B").AddComponent<RenderColor>()));

        a.color = Color.blue;
        Assert.Equal(Color.blue, b.color);

        // From here B writes to its own copy of the material, so red must reach neither A nor the
        // shared material, which stay blue.
        b.useSharedMaterial = false;
        b.color = Color.red;
        Assert.Equal(Color.red, b.color);
        Assert.Equal(Color.blue, a.color);
        Assert.Equal(Color.blue, shared.color);
    }

    [Fact]
    public void Render_color_without_a_renderer_reads_clear_and_ignores_writes()
    {
        var alone = runtime.Build(() => new GameObject("Sem").AddComponent<RenderColor>());
        alone.color = Color.red;
        Assert.Equal(Color.clear, alone.color);
    }

    private cor_network Word(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<NetworkView>();
        var word = go.AddComponent<cor_network>();
        // The painted mesh is a separate object, reached through this field and not through the
        // component's own object.
        word.objeto = Painted(name + "-tanque");
        return word;
    }

    private GameObject Painted(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(PrimitiveType.Cube);
        go.AddComponent<MeshRenderer>().sharedMaterial = shared;
        return go;
    }
}
