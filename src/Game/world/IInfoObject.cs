using System.Numerics;

/// <summary>What a tap can select: grid items and their views, persons and their models, grid blocks.</summary>
public interface IInfoObject
{
    string GetName();

    string GetShortName();

    string GetShortDescription();

    string GetLongDescription();

    string GetDebugDesc();

    Vector3 GetPosition();

    /// <summary>Returns whether the thing stays selected.</summary>
    bool DetailsSelected();

    void DetailsDeselected();

    /// <summary>The grid item behind the thing, or none.</summary>
    GridItem? GetGridItem();

    /// <summary>The person behind the thing, or none.</summary>
    Person? GetPerson();
}
