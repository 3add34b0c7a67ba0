/*
 * Shadow setting of a light; None, the zero value, is Light's default.
 */
namespace Motoca.Engine;

public enum LightShadows
{
    None,
    Hard,
    Soft,
}
