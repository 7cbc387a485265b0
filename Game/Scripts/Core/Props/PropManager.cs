using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Utilities;
using Tarn.Game.World.Props;

namespace Tarn.Game.Core.Props;

/// <summary>
/// The backpack service: picks props up, holds one ready for use and consumes it. While a prop is
/// held, an input listener on the frame driver waits for the next press of the primary pointer: over
/// the UI it keeps the hold; elsewhere it lets the prop-use areas under the pointer try the prop,
/// topmost first, the first that accepts taking it, and then ends the hold.
/// </summary>
public class PropManager
{
    private const string NotInBackpack = "试图使用背包里没有的道具: ";
    private const string NotInTable = "[PropManager]道具表中没有该道具，按使用一次计: ";
    private const string PropUseLayer = "PropUse";

    private readonly Action _inputListener;
    private string _holdingPropID = "";
    private DriverManager? _listeningDriver;

    public PropManager() => _inputListener = ListenInput;

    /// <summary>The id of the held prop; "" when none is held.</summary>
    public string HoldingPropID => _holdingPropID;

    public bool IsHoldingProp => _holdingPropID != "";

    public int BackpackPropCount => PropBackpackSaveData.Instance.PropCount;

    public bool ContainsPropInBackpack(string propID) => PropBackpackSaveData.Instance.Contains(propID);

    /// <summary>Whether the prop was ever picked up in this save, even if it has been used up since.</summary>
    public bool HavePickedProp(string propID) => PropSaveData.Instance.HaveProp(propID);

    /// <summary>The prop's table row, or null.</summary>
    public PropVO? GetPropInfo(string propID) => PropCfg.Instance.GetData(propID);

    /// <summary>A new list of the table rows of the backpack's props, in backpack order.</summary>
    public List<PropVO> BackpackProps()
    {
        var result = new List<PropVO>(BackpackPropCount);
        BackpackProps(result);
        return result;
    }

    /// <summary>Empties <paramref name="result"/>, then adds the rows of the backpack's props in backpack order; props without a row are left out.</summary>
    public void BackpackProps(List<PropVO> result)
    {
        result.Clear();
        foreach (var entry in PropBackpackSaveData.Instance.PropList)
        {
            if (GetPropInfo(entry.propID) is { } row)
            {
                result.Add(row);
            }
        }
    }

    /// <summary>Records the pick and puts the prop in the backpack (each saved at once), then posts "PickUpProp".</summary>
    public void PickUpProp(string propID)
    {
        PropSaveData.Instance.PickProp(propID);
        PropBackpackSaveData.Instance.AddProp(propID);
        Visitor.EventCenter.PostEvent(EventConst.PickUpProp, propID);
    }

    /// <summary>
    /// Holds a prop of the backpack ready for use, replacing a held one, posts "HoldProp" and listens
    /// for the tap that uses it. A prop not in the backpack is an error and changes nothing.
    /// </summary>
    public void HoldProp(string propID)
    {
        if (!ContainsPropInBackpack(propID))
        {
            Log.Error(NotInBackpack + propID);
            return;
        }

        _holdingPropID = propID;
        Visitor.EventCenter.PostEvent(EventConst.HoldProp, propID);
        AttachInputListener();
    }

    /// <summary>Ends a hold: posts "CancelHoldProp" and stops listening; nothing while no prop is held.</summary>
    public void CancelHoldProp()
    {
        if (!IsHoldingProp)
        {
            return;
        }

        _holdingPropID = "";
        Visitor.EventCenter.PostEvent(EventConst.CancelHoldProp);
        DetachInputListener();
    }

    /// <summary>Whether <see cref="TryUseProp"/> would use the prop now: it is the held one and in the backpack.</summary>
    public bool CanUseProp(string propID) => IsHoldingProp && _holdingPropID == propID && ContainsPropInBackpack(propID);

    /// <summary>Uses the prop when it is the held one and in the backpack; false, with nothing changed, otherwise.</summary>
    public bool TryUseProp(string propID)
    {
        if (!CanUseProp(propID))
        {
            return false;
        }

        UseProp(propID);
        return true;
    }

    /// <summary>
    /// Counts one use in memory; once the count reaches the row's <c>UsageCount</c> the prop leaves the
    /// backpack, which saves. Posts "UseProp" and answers whether the prop left. A prop not in the
    /// backpack is an error and is not used; a prop without a row is used up at its first use.
    /// </summary>
    public bool UseProp(string propID)
    {
        var entry = PropBackpackSaveData.Instance.Get(propID);
        if (entry is null)
        {
            Log.Error(NotInBackpack + propID);
            return false;
        }

        var row = GetPropInfo(propID);
        if (row is null)
        {
            Log.Error(NotInTable + propID);
        }

        entry.usageCount++;
        var isDestroyProp = entry.usageCount >= (row?.UsageCount ?? 1);
        if (isDestroyProp)
        {
            PropBackpackSaveData.Instance.RemoveProp(propID);
        }

        Visitor.EventCenter.PostEvent(EventConst.UseProp, UserPropArgs.Create(propID, isDestroyProp));
        return isDestroyProp;
    }

    /// <summary>The primary pointer's press of this frame: the first touch beginning, or else the left mouse button.</summary>
    private static bool TryGetPress(out Vector2 position)
    {
        position = default;
        if (Input.touchCount > 0)
        {
            var touch = Input.GetTouch(0);
            position = touch.position;
            return touch.phase == TouchPhase.Began;
        }

        if (!Input.GetMouseButtonDown(0))
        {
            return false;
        }

        var mouse = Input.mousePosition;
        position = new Vector2(mouse.X, mouse.Y);
        return true;
    }

    /// <summary>Runs every frame while a prop is held; only a press costs more than the pointer test.</summary>
    internal void ListenInput()
    {
        if (!TryGetPress(out var position) || TouchUtility.IsTouchedUI(position))
        {
            return;
        }

        if (Visitor.SceneCamera is { } camera)
        {
            foreach (var area in TouchUtility.PickObjectsOfType<PropUseAreaBase>(position, camera, LayerMask.GetMask(PropUseLayer)))
            {
                if (area.TryUseProp())
                {
                    Visitor.EventCenter.PostEvent(EventConst.UsePropInput, new UsePropInputArgs(area.transform.position));
                    break;
                }
            }
        }

        CancelHoldProp();
    }

    /// <summary>Once per driver: a new engine run's driver gets the listener again.</summary>
    private void AttachInputListener()
    {
        var driver = Visitor.Driver;
        if (driver is null || ReferenceEquals(driver, _listeningDriver))
        {
            return;
        }

        _listeningDriver?.RemoveFrameUpdate(_inputListener);
        driver.AddFrameUpdate(_inputListener);
        _listeningDriver = driver;
    }

    private void DetachInputListener()
    {
        _listeningDriver?.RemoveFrameUpdate(_inputListener);
        _listeningDriver = null;
    }
}
