using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Missions;

/// <summary>
/// The map carousel of the stage pane: a strip of the five maps that slides to the tier in view, tinted in that
/// tier's colour, with a dot for each tier and the map's name.
/// </summary>
public sealed class MapSelection : Component
{
    public const string tweenColorID = "MapColor";

    [Wired] public RectTransform? canvasRect;
    [Wired] public RectTransform? holderTr;
    public UIImageController[] maps = [];
    public StagePane? stagePane;
    public RectTransform? currentTierDot;
    public RectTransform[] tierDots = [];
    public StringLabelRich? mapName;
    public ColorMapSO mapTierColors = new();
    public float animTime = 1f;
    public Ease easeType = Ease.InOutQuad;
    public Color currentColor = Color.White;
    public int currentMapNo = -1;

    /// <summary>Where the strip stands for tier <paramref name="n"/>: its extra width shared evenly among the five.</summary>
    public float Offset(int n) => holderTr is null || canvasRect is null ? 0f
        : (holderTr.Rect.Width - canvasRect.Rect.Width) * 0.25f * (n - 1);

    public void ShowMap(int currentMap)
    {
        currentMapNo = currentMap;
        RefreshMap();
        SetColor(mapTierColors.GetColor(currentMap - 1));
        Stop();
        if (holderTr is not null) holderTr.AnchoredPosition = holderTr.AnchoredPosition with { X = -Offset(currentMap) };
    }

    public void ChangeTo(int desiredMapNo)
    {
        currentMapNo = desiredMapNo;
        RefreshMap();
        Stop();
        if (holderTr is { } strip)
            Tweens.Vector(() => strip.AnchoredPosition, v => strip.AnchoredPosition = v, strip.AnchoredPosition with { X = -Offset(desiredMapNo) }, animTime)
                .WithEase(easeType).WithId(tweenColorID).OwnedBy(SceneObject);
        Tweens.Colour(() => currentColor, SetColor, mapTierColors.GetColor(desiredMapNo - 1), animTime)
            .WithEase(easeType).WithId(tweenColorID).OwnedBy(SceneObject);
    }

    public void Stop() => Tweens.StopOwnedBy(SceneObject);

    /// <summary>Holds the strip on the map in view once no slide runs; the first layout of the pane may come after it was placed.</summary>
    public override void OnLateUpdate()
    {
        if (currentMapNo < 1 || holderTr is null || Tweens.IsTweening(tweenColorID)) return;
        var x = -Offset(currentMapNo);
        if (holderTr.AnchoredPosition.X != x) holderTr.AnchoredPosition = holderTr.AnchoredPosition with { X = x };
    }

    void RefreshMap()
    {
        if (currentTierDot is not null && currentMapNo >= 1 && currentMapNo <= tierDots.Length)
        {
            currentTierDot.Transform.SetParent(tierDots[currentMapNo - 1].Transform, false);
            currentTierDot.AnchoredPosition = Vector2.Zero;
        }
        mapName?.RefreshWithId("mapName_" + (currentMapNo - 1));
    }

    void SetColor(Color color)
    {
        currentColor = color;
        foreach (var map in maps) map.SetColor(color);
    }
}
