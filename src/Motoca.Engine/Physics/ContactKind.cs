/*
 * Names the contact calls; ContactDispatcher puts "On" before them in error reports.
 */
namespace Motoca.Engine;

internal enum ContactKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
