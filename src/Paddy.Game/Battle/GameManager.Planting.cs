using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

public partial class GameManager
{
    /// <summary>Takes the plant of a bar slot, unless the slot cools down or the purse is short.</summary>
    public void SelectPlant(int index)
    {
        if (cooldown[index] || currentRiceFlower < plantStorageList.plant[selectPlantIndex[index]].consumePrice)
        {
            AudioManager.Instance.PlaySoundEffect(buzzerSFX);
            flowerTextAnimator.SetTrigger(AnimatorHashString.buzzer);
            return;
        }
        currentSelectPlant = index;
        previewSprite.Sprite = plantStorageList.plant[selectPlantIndex[index]].previewImage;
        DragPreview();
        preview.SetActive(true);
        AudioManager.Instance.PlaySelectSound();
    }

    /// <summary>Keeps the held plant or shovel under the finger.</summary>
    public void DragPreview()
    {
        var finger = FingerPosition();
        preview.Transform.Position = new Vector3(finger.X, finger.Y, 0f);
    }

    /// <summary>Lets the held plant go: it is placed if the finger is over a free cell.</summary>
    public void DeselectPlant()
    {
        FloorRaycast();
        if (hit.Hit) OnPointerClick(new Vector3(hit.Point, 0f));
        currentSelectPlant = selectPlantIndex.Length;
        previewSprite.Sprite = null;
        preview.Transform.Position = Vector3.Zero;
        preview.SetActive(false);
    }

    public void SelectShovel()
    {
        AudioManager.Instance.PlaySoundEffect(shovelSFX);
        gameUI.UpdateShovelImage(false);
        previewSprite.Sprite = shovelPreviewImage;
        DragPreview();
        preview.SetActive(true);
    }

    /// <summary>Lets the shovel go: the plant under the finger, if any, is dug up.</summary>
    public void DeselectShovel()
    {
        FloorRaycast();
        if (hit.Hit)
        {
            var cell = CellCalculate(FingerPosition() - origin.Position);
            if (planted.ContainsKey(cell)) CleanerPlant(cell);
        }
        preview.Transform.Position = Vector3.Zero;
        preview.SetActive(false);
        gameUI.UpdateShovelImage(true);
    }

    /// <summary>Puts back the held plant or shovel without placing or digging anything: nothing is held afterwards.</summary>
    public void PutBack()
    {
        currentSelectPlant = selectPlantIndex.Length;
        previewSprite.Sprite = null;
        preview.Transform.Position = Vector3.Zero;
        preview.SetActive(false);
        gameUI.UpdateShovelImage(true);
    }

    /// <summary>Digs up the plant of a cell: destroyed outright, no rice flower back.</summary>
    public void CleanerPlant(int cell)
    {
        World.Destroy(planted[cell]);
        planted.Remove(cell);
        AudioManager.Instance.PlayPlantSound();
    }

    /// <summary>Frees the cell under a dying plant's position.</summary>
    public void PlantDestroy(Vector3 plantPosition) => planted.Remove(CellCalculate(plantPosition - origin.Position));

    public void AddRiceFlower(int value)
    {
        currentRiceFlower += value;
        gameUI.UpdateRiceFlowerText(currentRiceFlower);
    }

    // The cell cursor stands in for the finger while the keys steer.
    Vector3 FingerPosition() => World.Focus.Finger;

    void FloorRaycast()
    {
        var finger = FingerPosition();
        hit = World.Physics.Raycast(new Vector2(finger.X, finger.Y), Vector2.Zero, raycastDistance, floorLayer);
    }
}
