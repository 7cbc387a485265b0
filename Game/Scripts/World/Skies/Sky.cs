using System.Numerics;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.World.Skies;

/// <summary>
/// A band of drifting clouds: at start it makes between <see cref="cloudCountMin"/> and
/// <see cref="cloudCountMax"/> clouds (both included) from <see cref="cloudPrefab"/> under
/// <see cref="cloudRoot"/>, at random heights between the two anchors, with random sprites, and
/// keeps them for the life of the scene. Triggers and tweens change the speed of all of them.
/// </summary>
public sealed class Sky : BaseObject
{
    public Cloud? cloudPrefab;

    public Transform? cloudRoot;

    public Sprite?[] cloudSprites = [];

    public int cloudCountMin;

    public int cloudCountMax;

    /// <summary>World units per second, before each cloud's own factor.</summary>
    public float cloudMoveSpeed = 0.3f;

    public Transform? cloudAnchorTop;

    public Transform? cloudAnchorBottom;

    private Cloud[] _clouds = [];

    /// <summary>The clouds made at start; empty before.</summary>
    public IReadOnlyList<Cloud> Clouds => _clouds;

    /// <summary>Sets the speed of the sky and of every cloud; the clouds keep their own factors.</summary>
    public void ChangeCloudSpeed(float speed)
    {
        cloudMoveSpeed = speed;
        foreach (var cloud in _clouds)
        {
            cloud.SetSpeed(speed);
        }
    }

    /// <summary>Makes the clouds; runs once, at start.</summary>
    public void InitClouds()
    {
        if (cloudPrefab is null)
        {
            return;
        }

        var count = Engine.Random.Range(cloudCountMin, cloudCountMax + 1);
        var clouds = new List<Cloud>(Math.Max(count, 0));
        var bottom = cloudAnchorBottom?.localPosition.Y ?? 0f;
        var top = cloudAnchorTop?.localPosition.Y ?? 0f;
        for (var i = 0; i < count; i++)
        {
            var cloud = Instantiate(cloudPrefab, cloudRoot)!;
            cloud.transform.position = new Vector3(0f, Engine.Random.Range(bottom, top), 0f);
            cloud.SetSpeed(cloudMoveSpeed);
            if (cloudSprites.Length > 0)
            {
                cloud.ChangeCloud(cloudSprites[Engine.Random.Range(0, cloudSprites.Length)]);
            }

            cloud.RandomInit();
            clouds.Add(cloud);
        }

        _clouds = clouds.ToArray();
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitClouds();
    }
}
