/*
 * Loads a build's Motoca.Bench.dll from a given folder into a fresh load context and invokes one
 * public static method there by reflection, with the dependencies found in that folder loaded
 * beside it.
 */
using System.Reflection;
using System.Runtime.Loader;

namespace Motoca.Bench.Bike;

/// <summary>Runs a static method of another build of this bench, loaded with its own engine and libraries in this process.</summary>
internal sealed class OtherBuild : AssemblyLoadContext
{
    private readonly AssemblyDependencyResolver resolver;
    private readonly string folder;

    private OtherBuild(string folder) : base("other build " + folder)
    {
        this.folder = folder;
        resolver = new AssemblyDependencyResolver(Path.Combine(folder, "Motoca.Bench.dll"));
    }

    public static void Run(string folder, string type, string method, string[] args)
    {
        var context = new OtherBuild(Path.GetFullPath(folder));
        var bench = context.LoadFromAssemblyPath(Path.Combine(context.folder, "Motoca.Bench.dll"));
        var entry = bench.GetType(type, throwOnError: true)!.GetMethod(method, BindingFlags.Public | BindingFlags.Static)
                    ?? throw new MissingMethodException(type, method);
        entry.Invoke(null, new object[] { args });
    }

    protected override Assembly Load(AssemblyName name)
    {
        // The build's dependency manifest is asked first, then a DLL of that name in the folder.
        // Null hands the name to the default context, which is how framework assemblies absent
        // from the folder are shared with this process.
        var path = resolver.ResolveAssemblyToPath(name) ?? Path.Combine(folder, name.Name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }

    protected override IntPtr LoadUnmanagedDll(string name) =>
        resolver.ResolveUnmanagedDllToPath(name) is { } path ? LoadUnmanagedDllFromPath(path) : IntPtr.Zero;
}
