namespace Engine.Physics;

/// <summary>The four contact callbacks a component can hear.</summary>
internal enum ContactEvent
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}

/// <summary>Hook names for log lines, cached so a failing hook costs no string building.</summary>
internal static class ContactEventNames
{
    public static string Of(ContactEvent kind) => kind switch
    {
        ContactEvent.TriggerEnter => "OnTriggerEnter",
        ContactEvent.TriggerExit => "OnTriggerExit",
        ContactEvent.CollisionEnter => "OnCollisionEnter",
        _ => "OnCollisionExit",
    };
}
