namespace Cordon.Game;

public sealed partial class OPERATOR_Manager
{
    /// <summary>Every recipe card, and those that the current tier offers.</summary>
    public List<Recipe> Recipes = [], Active_Recipes = [];

    /// <summary>The parent of the cards. Those that are not offered are switched off.</summary>
    public Node Active_Recipes_Holder = null!;

    /// <summary>The tools that, all held at once, raise the workshop from tier 0 to tier 1.</summary>
    public List<_Item> Crafting_Requirements = [];

    public int Current_Tier;

    /// <summary>The signs between a recipe's requirements and after the last.</summary>
    public Template Positive_Prefab = null!, Equals_Prefab = null!;

    public static bool isAllCraftingRequirement_Complete(Recipe recipe) => AllSet(recipe.Requirement_isCompleted);

    public static bool Recipe_Requirement_Complete(List<_Item> items, _Item wanted) => isRequirement_Complete(items, wanted);

    public bool HasAllCraftingRequirements(List<_Item> requirements)
    {
        List<_Item> held = HeldItems;
        return requirements.Count > 0 && requirements.TrueForAll(tool => Recipe_Requirement_Complete(held, tool));
    }

    public int WorkshopTier() => HasAllCraftingRequirements(Crafting_Requirements) ? 1 : 0;

    public void CheckWorkshop_Tier()
    {
        Current_Tier = WorkshopTier();
        Initialize_Crafting_Recipes();
        Check_ActiveRecipes();
    }

    public void Initialize_Crafting_Recipes()
    {
        Active_Recipes = Recipes.FindAll(recipe => recipe.tier <= Current_Tier);
        foreach (Recipe recipe in Recipes)
        {
            recipe.Node.MoveUnder(Active_Recipes_Holder, keepWorldPose: false);
            recipe.Node.IsOn = Active_Recipes.Contains(recipe);
        }
    }

    public void Check_ActiveRecipes()
    {
        List<_Item> held = HeldItems;
        foreach (Recipe recipe in Active_Recipes)
        {
            recipe.Initialize_();
            TickHeldItems(held, recipe.Requirements, recipe.Requirement_isCompleted, recipe.Completion_Indicators);
            if (isAllCraftingRequirement_Complete(recipe))
            {
                recipe.enableCraft();
            }
        }
    }
}
