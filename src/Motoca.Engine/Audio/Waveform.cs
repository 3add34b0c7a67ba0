/*
 * Lists four wave shapes, numbered from 0 in declaration order.
 */
namespace Motoca.Engine;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
