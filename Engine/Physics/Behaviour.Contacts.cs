namespace Engine;

/// <summary>
/// The contact notices of the 2D colliders, raised in the fixed step after the fixed updates, and the
/// 3D trigger notices, which never come because there is no 3D physics.
/// </summary>
public abstract partial class Behaviour
{
    protected virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    protected virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    protected virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    protected virtual void OnCollisionStay2D(Collision2D collision)
    {
    }

    protected virtual void OnCollisionExit2D(Collision2D collision)
    {
    }

    /// <summary>Never called: 3D colliders never touch anything.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Never called: 3D colliders never touch anything.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Never called: 3D colliders never touch anything.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    internal void RunContactNotice(ContactNotice notice) => Guard.Run(this, notice, static (b, n) => b.ReceiveContact(n));

    private void ReceiveContact(ContactNotice notice)
    {
        if (notice.Collision is { } collision)
        {
            switch (notice.Phase)
            {
                case ContactPhase.Enter:
                    OnCollisionEnter2D(collision);
                    break;
                case ContactPhase.Stay:
                    OnCollisionStay2D(collision);
                    break;
                default:
                    OnCollisionExit2D(collision);
                    break;
            }

            return;
        }

        switch (notice.Phase)
        {
            case ContactPhase.Enter:
                OnTriggerEnter2D(notice.Other);
                break;
            case ContactPhase.Stay:
                OnTriggerStay2D(notice.Other);
                break;
            default:
                OnTriggerExit2D(notice.Other);
                break;
        }
    }
}
