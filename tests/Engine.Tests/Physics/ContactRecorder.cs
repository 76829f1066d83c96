/*
 * Records the contact callbacks that reach its own object, so a test can step the world and then
 * compare what arrived. Enters and exits, 3D and 2D alike, go into one list in order of arrival.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;

namespace Zorvalee.Engine.Tests.Physics;

/// <summary>Writes every contact event its object receives, as "Kind:otherName".</summary>
internal sealed class ContactRecorder : Behaviour, ITriggerEnterHandler, ITriggerExitHandler, ITriggerStayHandler,
    ICollisionEnterHandler, ICollisionExitHandler, ITriggerEnter2DHandler, ITriggerExit2DHandler
{
    public readonly List<string> events = new();
    /// <summary>
    /// Holds the whole collision, for tests that need more than the name kept in the event text.
    /// </summary>
    public readonly List<Collision> entered = new();
    /// <summary>
    /// Stays are only counted, so they don't break up the enter and exit order in the event list.
    /// </summary>
    public int stays;

    public void OnTriggerEnter(Collider other) => events.Add("TriggerEnter:" + other.name);
    public void OnTriggerExit(Collider other) => events.Add("TriggerExit:" + other.name);
    public void OnTriggerStay(Collider other) => stays++;

    public void OnCollisionEnter(Collision collision)
    {
        events.Add("CollisionEnter:" + collision.gameObject.name);
        entered.Add(collision);
    }

    public void OnCollisionExit(Collision collision) => events.Add("CollisionExit:" + collision.gameObject.name);
    public void OnTriggerEnter2D(Collider2D other) => events.Add("TriggerEnter2D:" + other.name);
    public void OnTriggerExit2D(Collider2D other) => events.Add("TriggerExit2D:" + other.name);

    /// <summary>
    /// Matches the whole text, such as "TriggerExit:gate", so a kind alone counts nothing.
    /// </summary>
    public int Count(string e) => events.Count(x => x == e);
}
