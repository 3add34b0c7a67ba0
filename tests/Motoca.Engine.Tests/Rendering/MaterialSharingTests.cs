using Motoca.Engine;

namespace Motoca.Engine.Tests.Rendering;

public class MaterialSharingTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public void Dispose() => runtime.Dispose();

    private MeshRenderer Box(Material shared)
    {
        var go = Primitives.Create(PrimitiveType.Cube);
        var r = go.GetComponent<MeshRenderer>();
        r.sharedMaterial = shared;
        return r;
    }

    [Fact]
    public void Material_FirstAccessMakesOwnCopy_LeavingOthersOnTheSharedOne()
    {
        var paint = new Material(Color.red) { name = "Paint" };
        var a = Box(paint);
        var b = Box(paint);

        var own = a.material;
        own.color = Color.blue;

        Assert.NotSame(paint, own);
        Assert.Same(own, a.sharedMaterial);
        Assert.Same(own, a.material);
        Assert.Equal("Paint (Instance)", own.name);
        Assert.Equal(Color.red, paint.color);
        Assert.Same(paint, b.sharedMaterial);
        Assert.True(a.hasOwnMaterial);
        Assert.False(b.hasOwnMaterial);
    }

    [Fact]
    public void SharedMaterial_ChangedChangesEveryUser_AndANewSharedOneIsCopiedAgainOnAccess()
    {
        var paint = new Material(Color.red);
        var a = Box(paint);
        var b = Box(paint);
        b.sharedMaterial.color = Color.green;
        Assert.Equal(Color.green, a.sharedMaterial.color);

        var first = a.material;
        var other = new Material(Color.white);
        a.sharedMaterial = other;
        var second = a.material;
        Assert.NotSame(first, second);
        Assert.NotSame(other, second);
        Assert.Equal(Color.white, second.color);
    }

    [Fact]
    public void Copy_SharesTheOriginalsMaterialUntilItAsksForItsOwn()
    {
        var a = Box(new Material(Color.red));
        var ownOfOriginal = a.material;
        var copy = GameObject.Instantiate(a.gameObject).GetComponent<MeshRenderer>();

        Assert.Same(ownOfOriginal, copy.sharedMaterial);
        Assert.Same(PrimitiveMeshes.Get(PrimitiveType.Cube), copy.drawnMesh);
        copy.material.color = Color.yellow;
        Assert.Equal(Color.red, a.material.color);
        Assert.Equal(Color.yellow, copy.material.color);
    }

    [Fact]
    public void NewPrimitives_ShareTheDefaultMaterial()
    {
        var a = Primitives.Create(PrimitiveType.Sphere).GetComponent<MeshRenderer>();
        var b = Primitives.Create(PrimitiveType.Capsule).GetComponent<MeshRenderer>();
        Assert.Same(Primitives.defaultMaterial, a.sharedMaterial);
        Assert.Same(a.sharedMaterial, b.sharedMaterial);
    }
}
