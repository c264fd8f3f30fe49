global using Quillora.Ads.CrossPromotion;
