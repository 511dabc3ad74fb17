namespace Pembrik.Engine.Physics;

/// <summary>
/// A component told when a trigger collider on its object (or on a child collider of its rigid body) starts,
/// keeps and stops overlapping another collider. Called directly every fixed step a contact lasts.
/// </summary>
public interface ITriggerContactReceiver
{
    void OnTriggerEnter(Collider other);

    void OnTriggerStay(Collider other);

    void OnTriggerExit(Collider other);
}

/// <summary>A component told when a solid collider on its object starts, keeps and stops touching another one.</summary>
public interface ICollisionContactReceiver
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionStay(Collision collision);

    void OnCollisionExit(Collision collision);
}
