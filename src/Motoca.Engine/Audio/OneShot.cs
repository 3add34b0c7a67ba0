using System.Numerics;

namespace Motoca.Engine;

/// <summary>A clip fired and forgotten by <see cref="AudioSource.PlayOneShot"/>, waiting for the window to play it.</summary>
public readonly record struct OneShot(AudioSource source, AudioClip clip, float volumeScale, Vector3 position);
