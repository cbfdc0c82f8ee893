namespace FalseFloor.Engine;

/// <summary>
/// Finds which colliders touch after each step and runs the enter, stay and exit hooks. At least one of a pair must belong
/// to a <see cref="Rigidbody2D"/>. Every enter is followed by one exit, also when a collider is disabled or destroyed.
/// </summary>
static class Contacts
{
    /// <summary>Solid things come to rest a hair apart, and still count as touching.</summary>
    const float SolidReach = 0.025f;

    static List<Contact> s_touching = [];
    static List<Contact> s_touchedBefore = [];

    public static void Update()
    {
        (s_touchedBefore, s_touching) = (s_touching, s_touchedBefore);
        s_touching.Clear();
        foreach (var collider in ColliderIndex.All)
        {
            if (collider.AttachedRigidbody is not null)
                FindContactsOf(collider);
        }

        ReportExits();
        ReportEntriesAndStays();
    }

    static void FindContactsOf(Collider2D collider)
    {
        var layers = Physics2D.LayersTouching(collider.GameObject.Layer);
        foreach (var other in ColliderIndex.Near(collider.Bounds.Grown(SolidReach), layers, includeTriggers: true))
        {
            bool foundFromOtherSide = other.AttachedRigidbody is not null && other.Identity < collider.Identity;
            if (foundFromOtherSide || other.AttachedRigidbody == collider.AttachedRigidbody)
                continue;

            bool isTrigger = collider.IsTrigger || other.IsTrigger;
            if (collider.IsWithin(isTrigger ? 0 : SolidReach, other))
                s_touching.Add(new Contact(collider, other, collider.Identity, other.Identity, isTrigger));
        }
    }

    static void ReportExits()
    {
        foreach (var contact in s_touchedBefore)
        {
            if (!s_touching.Contains(contact))
                contact.Report(contact.IsTrigger ? Hook.OnTriggerExit2D : Hook.OnCollisionExit2D);
        }
    }

    static void ReportEntriesAndStays()
    {
        for (int i = 0; i < s_touching.Count; i++)
        {
            var contact = s_touching[i];
            bool isNew = !s_touchedBefore.Contains(contact);
            if (contact.IsIntact && isNew)
                contact.Report(contact.IsTrigger ? Hook.OnTriggerEnter2D : Hook.OnCollisionEnter2D);
            else if (contact.IsIntact)
                contact.Report(contact.IsTrigger ? Hook.OnTriggerStay2D : Hook.OnCollisionStay2D);
            else if (isNew)
                s_touching.RemoveAt(i--); // An earlier hook switched it off before it began, so it must not end either.
        }
    }

    readonly record struct Contact(Collider2D First, Collider2D Second, int FirstIdentity, int SecondIdentity, bool IsTrigger)
    {
        public bool IsIntact => First.Identity == FirstIdentity && Second.Identity == SecondIdentity;

        public bool Equals(Contact other) =>
            FirstIdentity == other.FirstIdentity && SecondIdentity == other.SecondIdentity && IsTrigger == other.IsTrigger;

        public override int GetHashCode() => HashCode.Combine(FirstIdentity, SecondIdentity);

        public void Report(Hook hook)
        {
            Tell(First, hook, Second);
            Tell(Second, hook, First);
        }

        static void Tell(Collider2D collider, Hook hook, Collider2D other)
        {
            Tell(collider.GameObject, hook, other);
            if (collider.AttachedRigidbody is { } body && body.GameObject != collider.GameObject)
                Tell(body.GameObject, hook, other);
        }

        static void Tell(GameObject receiver, Hook hook, Collider2D other)
        {
            for (int i = 0; i < receiver.Components.Count; i++)
            {
                var component = receiver.Components[i];
                if ((component.Traits.Hooks & hook) != 0 && component.IsAwake && !component.IsDestroyed)
                    component.Run(hook, other: other);
            }
        }
    }
}
