using Pello;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The missing-ingredient hint: when the cup's drink fits no customer, it says what the closest waiting drink still
/// needs, once per ingredient (the preference "boba_" + the container's name, marked as the hint shows).
/// </summary>
/// <remarks>Main thread; a component on the tray.</remarks>
public class CookingTutorialIngredient : CookingTutorial
{
    public readonly List<ContainerType> missingContainerTypes = new();

    public override bool DoneTutorial()
    {
        missingContainerTypes.Clear();
        // Like every lesson, none after day 10.
        if (LevelController.Day > LastDay) return true;
        if (Tray?.currentObject?.GetComponent<Cup>() is not { } cup) return true;
        if (CustomerManager.Instance is not { IsDestroyed: false } manager) return true;
        TeaOrder drink = cup.GetTeaOrder();
        if (manager.FindClosestMatchingTeaOrder(drink) is not { } closest) return true;
        missingContainerTypes.AddRange(Missing(drink, closest));
        foreach (ContainerType type in missingContainerTypes)
        {
            if (Preferences?.HasKey(PreferencePrefix + type) == true) continue;
            _Type = type;
            id = type.ToString();
            return false;
        }
        return true;
    }

    /// <summary>What the closest drink has that the cup's lacks, in the order the hint asks about them.</summary>
    public static List<ContainerType> Missing(TeaOrder cup, TeaOrder closest)
    {
        var missing = new List<ContainerType>();
        if (cup.Tea != closest.Tea) missing.Add(CookingSprites.MapTeaTypeToContainerType(closest.Tea));
        if (closest.RequiresMilk && !cup.RequiresMilk) missing.Add(ContainerType.Milk);
        if (closest.IceAmount && cup.IceAmount) missing.Add(ContainerType.IceBox);
        if (cup.RequiredTopping != Topping.None && cup.RequiredTopping != closest.RequiredTopping)
            missing.Add(CookingSprites.MapToppingToContainerType(cup.RequiredTopping));
        return missing;
    }

    public override void StartTutorial()
    {
        base.StartTutorial();
        foreach (ContainerType type in missingContainerTypes)
        {
            if (Preferences?.HasKey(PreferencePrefix + type) == true) continue;
            SetTutorialDescription(type);
            // Marked as explained now; the store is written with the next save.
            Preferences?.SetInt(PreferencePrefix + type, 1);
            break;
        }
    }

    public void SetTutorialDescription(ContainerType type) => description = type switch
    {
        ContainerType.ToppingBox_Apple => "Did you add any Apple Toppings?",
        ContainerType.ToppingBox_Tapioca => "Did you add any Tapioca Toppings?",
        ContainerType.Milk => "Did you add any Milk?",
        ContainerType.IceBox => "Did you add enough Ice?",
        ContainerType.Tea_Matcha => "Did you add any Matcha Tea?",
        ContainerType.Tea_Oolong => "Did you add any Oolong Tea?",
        ContainerType.Tea_Thai => "Did you add any Thai Tea?",
        _ => "Check the ingredients again!",
    };

    public override void Action(Action? finished)
    {
        finished?.Invoke();
        SetDone();
    }
}
