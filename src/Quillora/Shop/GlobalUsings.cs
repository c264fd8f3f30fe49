global using Quillora.Shop;
global using Quillora.Shop.Offers;
