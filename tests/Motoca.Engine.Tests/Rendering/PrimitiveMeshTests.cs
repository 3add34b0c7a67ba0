using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Rendering;

public class PrimitiveMeshTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Shapes_HaveTheUsualSizes_AreCentred_AndHaveANormalPerVertex(PrimitiveType kind, float x, float y, float z)
    {
        var mesh = PrimitiveMeshes.Get(kind);
        AssertNear(new Vector3(x, y, z), mesh.bounds.size);
        AssertNear(Vector3.Zero, mesh.bounds.center);
        Assert.Equal(mesh.vertexCount, mesh.NormalSpan.Length);
        Assert.Equal(mesh.vertexCount, mesh.UvSpan.Length);
        Assert.True(mesh.TriangleSpan.Length >= 6);
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    public void ClosedShapes_EveryTriangleFacesOutwards(PrimitiveType kind)
    {
        var mesh = PrimitiveMeshes.Get(kind);
        var v = mesh.VertexSpan;
        var t = mesh.TriangleSpan;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centre) > 0f, $"{kind} triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void FlatShapes_FaceUpAndTowardsACameraLookingAlongZ()
    {
        Assert.True(FaceNormal(PrimitiveMeshes.Get(PrimitiveType.Plane)).Y > 0.99f);
        Assert.True(FaceNormal(PrimitiveMeshes.Get(PrimitiveType.Quad)).Z < -0.99f);
    }

    [Fact]
    public void MeshTriangles_OutsideTheVertices_AreRefusedAndKeepTheOldOnes()
    {
        var mesh = new Mesh { name = "strip", vertices = new[] { Vector3.Zero, Vec.right, Vec.up } };
        mesh.triangles = new[] { 0, 1, 2 };
        var error = Assert.Throws<ArgumentException>(() => mesh.triangles = new[] { 0, 1, 3 });
        Assert.Contains("strip", error.Message);
        Assert.Equal(new[] { 0, 1, 2 }, mesh.triangles);
    }

    [Fact]
    public void CreatePrimitive_MakesAnObjectWithMeshAndRenderer_DrawnOnlyWhileActive()
    {
        var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        var world = RenderWorld.Of(runtime);
        Assert.Equal("Cube", box.name);
        Assert.Same(PrimitiveMeshes.Get(PrimitiveType.Cube), box.GetComponent<MeshFilter>().sharedMesh);
        Assert.Contains(box.GetComponent<MeshRenderer>(), world.Renderers);

        box.SetActive(false);
        Assert.DoesNotContain(box.GetComponent<MeshRenderer>(), world.Renderers);
        box.SetActive(true);
        box.GetComponent<MeshRenderer>().enabled = false;
        Assert.Empty(world.Renderers);
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, typeof(BoxCollider))]
    [InlineData(PrimitiveType.Sphere, typeof(SphereCollider))]
    [InlineData(PrimitiveType.Capsule, typeof(CapsuleCollider))]
    [InlineData(PrimitiveType.Cylinder, typeof(CapsuleCollider))]
    [InlineData(PrimitiveType.Plane, typeof(BoxCollider))]
    [InlineData(PrimitiveType.Quad, typeof(BoxCollider))]
    public void CreatePrimitive_AddsAColliderThatFitsTheShape(PrimitiveType kind, Type colliderType)
    {
        var go = GameObject.CreatePrimitive(kind);
        var collider = Assert.Single(go.GetComponents<Collider>());
        Assert.IsType(colliderType, collider);
        if (kind == PrimitiveType.Plane)
        {
            var box = (BoxCollider)collider;
            Assert.Equal(0f, box.center.Y + box.size.Y / 2f, 4); // the top of the box is the plane's surface
            Assert.Equal(10f, box.size.X);
        }
    }

    [Fact]
    public void RendererBounds_FollowTheObjectsPlaceAndScale()
    {
        var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        box.transform.position = new Vector3(5, 1, 0);
        box.transform.localScale = new Vector3(2, 4, 6);
        var b = box.GetComponent<MeshRenderer>().bounds;
        AssertNear(new Vector3(5, 1, 0), b.center);
        AssertNear(new Vector3(2, 4, 6), b.size);
    }

    private static Vector3 FaceNormal(Mesh mesh)
    {
        var v = mesh.VertexSpan;
        var t = mesh.TriangleSpan;
        return Vector3.Normalize(Vector3.Cross(v[t[1]] - v[t[0]], v[t[2]] - v[t[0]]));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
