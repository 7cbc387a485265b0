using Engine;

namespace Tarn.Framework.Modules.Triggers.Areas;

/// <summary>A 2D collision area: each collision enter, stay and exit whose other collider is accepted runs its hook. It keeps no list of objects.</summary>
public abstract class BaseCollisionArea : BaseColliderArea
{
    protected virtual void OnStayCollision()
    {
    }

    protected virtual void OnEnterCollision()
    {
    }

    protected virtual void OnExitCollision()
    {
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (CheckValid(collision.collider))
        {
            OnEnterCollision();
        }
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (CheckValid(collision.collider))
        {
            OnStayCollision();
        }
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (CheckValid(collision.collider))
        {
            OnExitCollision();
        }
    }
}
